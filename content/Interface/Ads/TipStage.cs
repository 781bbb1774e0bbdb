namespace Tillhaven.Content;

/// <summary>
/// Shows a scene in its node's picture, filmed far from the world for as long as the picture shows, at the size that
/// the picture takes on the screen, whatever the window does meanwhile.
/// </summary>
internal sealed class TipStage : Component, ILateUpdatable
{
    private const float Pitch = 27;
    private const float Distance = 27;
    private const float FieldOfView = 29.5f;
    private const float LookHeight = 0.9f;

    // Beyond the sea, but at the height of the land, where the sun casts shadows.
    private static readonly Vector3 Place = new(0, 0, -700);
    private static readonly Layer StageLayer = Layer.Named("TipStage");

    private Node? _stage;
    private Camera? _camera;

    public required Func<Node> BuildScene { get; init; }

    private static AnimationSet Sway => field ??= new(new AnimationState(
        "Sway", AnimationClip.Loop(12).Turn("Boom", yaw: Curve.Wave(14, lag: 0.2f, around: -8))));

    protected override void OnEnable()
    {
        _stage = new Node("TipStage") { LocalPosition = Place };
        _stage.AddChild(BuildScene()).SetLayerOfTree(StageLayer);
        Node.Require<Image>().Sprite = Sprite.Of(AddCamera(_stage.AddChild("Crane", Vector3.UnitY * LookHeight)));
        Scenes.PersistentRoot.AddChild(_stage);
    }

    public void LateUpdate() => _camera?.PictureSize = PixelSize;

    protected override void OnDisable() => _stage?.Destroy();

    private Camera AddCamera(Node crane)
    {
        var tilt = crane.AddChild("Boom").AddChild("Tilt");
        tilt.LocalAngles = new Vector3(Pitch, 0, 0);
        crane.Add(new Animator(Sway) { IsUnscaled = true });
        return _camera = tilt.AddChild("TipCamera", -Vector3.UnitZ * Distance).Add(new Camera
        {
            FieldOfView = FieldOfView,
            Near = Distance / 2,
            Far = Distance * 1.5f,
            Layers = StageLayer,
            Background = Color.Clear,
            PictureSize = PixelSize,
        });
    }

    private Vector2 PixelSize => Vector2.Max(Vector2.One, Vector2.Round(Node.Element.Size * Canvas.FittingScale));
}
