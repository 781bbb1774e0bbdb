namespace Tillhaven.Game;

/// <summary>
/// Lets the farmer be seen through a tree, a stall, a trial spot's building or a tall prop that stands between the
/// camera and them: the leaves and the trunk, the stall, the building or the prop grow faint while they cover the
/// farmer, and solid again once the farmer steps out from behind them. The fruit, the stall keeper and the pets stay
/// solid, so that the thing still reads as the one that it is.
/// </summary>
public sealed class SeeThrough : Component, ILateUpdatable
{
    /// <summary>How much of the thing still shows while the farmer is behind it.</summary>
    public const float FaintAlpha = 0.4f;

    private const float FadeSeconds = 0.25f;

    /// <summary>The heights of the farmer's middle and head, at either of which the `Hider` hides them.</summary>
    private static readonly float[] FarmerHeights = [0.8f, 1.8f];

    /// <summary>Lit as the thing is, and blended by the alpha of each renderer's tint.</summary>
    private static readonly Material Faint = new("SeeThrough") { IsTransparent = true };

    private readonly List<(MeshRenderer Renderer, Material Material, Color Tint)> _solid = [];
    private float _alpha = 1;

    /// <summary>What hides the farmer: a tree's leaves, a stall, a building or a prop.</summary>
    public required MeshRenderer Hider { get; init; }

    /// <summary>
    /// Whether the hider is round, as leaves are, and hides within the ball that fits its bounds; otherwise it hides
    /// within the box of them, as a stall's awning or a kennel's roof does.
    /// </summary>
    public bool IsRound { get; init; }

    /// <summary>What grows faint.</summary>
    public required IReadOnlyList<MeshRenderer> Faded { get; init; }

    public void LateUpdate()
    {
        float target = HidesFarmer() ? FaintAlpha : 1;
        if (_alpha == target)
            return;

        _alpha = Scalars.MoveTowards(_alpha, target, (1 - FaintAlpha) * Time.UnscaledDelta / FadeSeconds);
        if (_alpha < 1)
            ShowFaint();
        else
            ShowSolid();
    }

    protected override void OnDisable()
    {
        _alpha = 1;
        ShowSolid();
    }

    /// <summary>
    /// Whether the hider lies across the line from the camera to the farmer's middle or head. A mini-game poses the
    /// camera for itself, and shaking a tree is about the tree.
    /// </summary>
    private bool HidesFarmer()
    {
        if (GameController.Instance is not { Player: { } player, GameCamera: { } camera, IsInMiniGame: false })
            return false;

        var (hider, eye) = (Hider.Bounds, camera.Node.Position);
        float radius = MathF.Min(hider.Extents.X, hider.Extents.Z);
        foreach (float height in FarmerHeights)
        {
            var farmer = player.Node.Position + Vector3.UnitY * height;
            bool isHidden = IsRound
                ? CutsSphere(eye, farmer, hider.Center, radius)
                : hider.IsCrossedBy(eye, farmer);
            if (isHidden)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Whether the sight line from <paramref name="eye"/> enters the sphere before it reaches the point.
    /// </summary>
    private static bool CutsSphere(Vector3 eye, Vector3 point, Vector3 center, float radius)
    {
        var sight = point - eye;
        float length = sight.Length();
        if (length <= 0)
            return false;

        var (direction, toCenter) = (sight / length, center - eye);
        float along = Vector3.Dot(toCenter, direction);
        float miss = toCenter.LengthSquared() - along * along;
        if (miss > radius * radius)
            return false;

        float entry = along - MathF.Sqrt(radius * radius - miss);
        return entry < length;
    }

    private void ShowFaint()
    {
        if (_solid.Count == 0)
        {
            foreach (var renderer in Faded)
                _solid.Add((renderer, renderer.Material, renderer.Tint));
        }

        foreach (var (renderer, _, tint) in _solid)
            (renderer.Material, renderer.Tint) = (Faint, tint.WithAlpha(tint.A * _alpha));
    }

    private void ShowSolid()
    {
        foreach (var (renderer, material, tint) in _solid)
            (renderer.Material, renderer.Tint) = (material, tint);
        _solid.Clear();
    }
}
