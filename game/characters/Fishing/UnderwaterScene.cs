namespace Tillhaven.Game;

/// <summary>
/// The set of the fishing game. While it is active the camera sees only it and the farmer, in the light of the deep;
/// however it goes away, the farm comes back as it was.
/// </summary>
public sealed class UnderwaterScene : Component, IUpdatable
{
    private LayerMask _cameraLayers;
    private ShadowQuality _shadows;
    private Vector3 _sunDirection;
    private Layer _skinLayer;

    /// <summary>In the set's own space, so that it is lit from the front whichever way it faces.</summary>
    public required Vector3 SunDirection { get; init; }

    public required Color FogColor { get; init; }

    /// <summary>From the camera, where the fog begins and where it hides everything.</summary>
    public required (float Start, float End) FogRange { get; init; }

    public required float WaterLevel { get; init; }

    public required float CausticStrength { get; init; }

    /// <summary>The loops a second that the net of light goes through.</summary>
    public required float CausticSpeed { get; init; }

    public void Update() => Lighting.Current.CausticPhase = (float)(Time.Elapsed * CausticSpeed % 1);

    protected override void OnEnable()
    {
        var (game, light) = (GameController.Instance, Lighting.Current);
        (_shadows, light.Shadows) = (light.Shadows, ShadowQuality.Off);
        (_sunDirection, light.SunDirection) = (light.SunDirection, Node.DirectionToWorld(SunDirection));
        (light.IsFogOn, light.FogColor, (light.FogStart, light.FogEnd)) = (true, FogColor, FogRange);
        (light.CausticStrength, light.CausticCeiling) = (CausticStrength, WaterLevel);
        game.ShowWaterFromBelow();

        (_cameraLayers, game.GameCamera.Layers) = (game.GameCamera.Layers, Layers.Underwater);
        if (game.Player.SkinInstance?.Node is { } skin)
        {
            _skinLayer = skin.Layer;
            skin.SetLayerOfTree(Layers.Underwater);
        }
    }

    protected override void OnDisable()
    {
        var light = Lighting.Current;
        (light.Shadows, light.SunDirection, light.IsFogOn, light.CausticStrength) = (_shadows, _sunDirection, false, 0);
        if (GameController.Current is not { } game)
            return;

        game.ShowWaterFromAbove();

        // The end of the game has shown its own layers again meanwhile.
        game.GameCamera.Layers |= _cameraLayers;
        game.Player.SkinInstance?.Node.SetLayerOfTree(_skinLayer);
    }
}
