namespace Tillhaven.Game;

/// <summary>
/// A game in which a close-up stands in for an animal, on a spot cleared of the farmer, the pets and the scenery.
/// It can be closed at any time, for no reward.
/// </summary>
public abstract class AnimalMiniGame : MiniGame
{
    private const float ShadowDistance = 5;
    private const float FleeRadius = 4.5f;
    private const float HideRadius = 3.3f;
    private const float CelebrationSeconds = 2;
    private const float CallVolume = 0.8f;
    private const float ShortestSilence = 5;
    private const float LongestSilence = 10;

    /// <summary>How far past its rim, as a share of its radius, the straw spreads at the foot of the heap.</summary>
    private const float StrawFoot = 1.1f;

    private readonly List<Collider> _toHide = [];
    private readonly List<MeshRenderer> _hiddenSoil = [];
    private readonly List<Node> _hiddenScenery = [];
    private readonly List<(MeshRenderer Renderer, Mesh Whole)> _trimmedUndergrowth = [];
    private AnimalController? _animal;
    private Tween _callTween;

    /// <summary>Carries the light of the close-up.</summary>
    public required Node LightRoot { get; init; }

    /// <summary>How far the straw under the close-up reaches.</summary>
    public required float BeddingRadius { get; init; }

    /// <summary>A puff that covers the change from the close-up back to the animal.</summary>
    public required Template Poof { get; init; }

    public override void StartMiniGame(IMiniGameOwner owner, bool activeHUD)
    {
        _animal = (AnimalController)owner;
        base.StartMiniGame(owner, activeHUD);
        FocusShadows(ShadowDistance);

        var animal = _animal.Node;
        animal.Position = animal.Position.WithY(0);
        (Node.Position, Node.Rotation) = (animal.Position, animal.Rotation);
        animal.SetActive(false);
        Game.Player.VisualRoot.SetActive(false);

        // The gestures of the close-up would otherwise also steer the unseen farmer, and draw the stick over it.
        Game.Player.CanMove(false);
        Game.HidePets(this);
        HideObjectsInMiniGame();
        ShadowsOffTheStraw.AddTo(Node, StrawFoot * BeddingRadius);
        WorkersOutOfTheCloseUp.AddTo(Node, HideRadius);
        MakeAnimalsFlee();

        Hud.CloseMiniGameButton.Node.SetActive(true);
    }

    protected override void Finish()
    {
        _callTween.Kill();
        _animal?.Node.SetActive(true);
        base.Finish();
        if (IsCompleted)
            _animal?.Celebrate(CelebrationSeconds);

        Game.ShowPets(this);
        ShowObjectsInMiniGame();
        Game.Player.CanMove(true);
        Game.VisualResetPlayerAfterMinigame();
        Poof.Instantiate().Position = Node.Position;
        Node.Destroy();
    }

    /// <summary>Plays one of the animal's sounds, and runs <paramref name="again"/> after a silence.</summary>
    protected void Call(string[] sounds, Action again)
    {
        FarmSoundManager.Instance
            .PlayOnce(Dice.Effects.Pick(sounds), volume: CallVolume, minDelay: 1, alias: _animal?.AnimalScream);
        _callTween = Tween.Delay(Dice.Effects.Range(ShortestSilence, LongestSilence), again).LinkTo(this);
    }

    private void MakeAnimalsFlee()
    {
        List<Collider> near = [];
        Physics.OverlapSphere(Node.Position, FleeRadius, Layers.Animal, near);
        foreach (var collider in near)
            collider.Node.Get<AnimalController>()?.Flee(fromHuman: false);
    }

    private void HideObjectsInMiniGame()
    {
        Physics.OverlapSphere(Node.Position, HideRadius, Layers.CropMove | Layers.GroundProp, _toHide);
        _toHide.RemoveAll(TrimUndergrowth);
        foreach (var collider in _toHide)
            collider.Node.SetActive(false);
        HideSoil();
        HideScenery();
    }

    // Its ridges would poke through the straw. The cells stay in play, since a worker may be waiting for one.
    private void HideSoil()
    {
        List<Collider> near = [];
        Physics.OverlapSphere(Node.Position, BeddingRadius, Layers.Detection, near);
        foreach (var collider in near)
        {
            if (collider.Node.Get<FieldCell>() is { } cell)
                _hiddenSoil.Add(cell.FieldRoot);
        }

        _hiddenSoil.ForEach(soil => soil.IsEnabled = false);
    }

    // A parcel's undergrowth is one mesh, and hidden whole it left the ground round the straw bare, a flat plane of
    // turf as far as the camera looked. Only the tufts that would poke through the straw are taken out of it.
    private bool TrimUndergrowth(Collider collider)
    {
        var node = collider.Node;
        if (node.Parent?.GetInParents<Parcel>() is not { } parcel || !node.IsWithin(parcel.GroundRoot)
            || node.Get<MeshRenderer>() is not { } renderer)
            return false;

        var whole = renderer.Mesh;
        float radius = StrawFoot * BeddingRadius / node.WorldScale.X;
        renderer.Mesh = WithoutTrianglesNear(whole, node.PointToLocal(Node.Position), radius);
        _trimmedUndergrowth.Add((renderer, whole));
        return true;
    }

    /// <summary>The triangles of a mesh whose middles lie so far from a point on the ground, or further.</summary>
    private static Mesh WithoutTrianglesNear(Mesh mesh, Vector3 point, float radius)
    {
        var (indices, positions, kept) = (mesh.Indices, mesh.Positions, new List<int>());
        for (int i = 0; i < indices.Length; i += 3)
        {
            var middle = (positions[indices[i]] + positions[indices[i + 1]] + positions[indices[i + 2]]) / 3;
            if (Vector3.Distance(middle.WithY(0), point.WithY(0)) >= radius)
                kept.AddRange(indices.AsSpan(i, 3));
        }

        return new Mesh(mesh.Positions, mesh.Normals, mesh.Colors, [.. kept]);
    }

    // A border has no collider, as nobody bumps into it, yet the wall of a pen would stand in the camera's way. A prop
    // with a collider is left to the rule above, since it may also be someone's post.
    private void HideScenery()
    {
        foreach (var parcel in WorldController.Instance.GetParcelsAround(Node.Position, reach: 1))
            _hiddenScenery.AddRange(parcel.AssetRooot.Children.Where(IsSceneryInTheWay));

        _hiddenScenery.ForEach(prop => prop.SetActive(false));
    }

    private bool IsSceneryInTheWay(Node prop)
    {
        bool hasCollider = prop.GetInChildren<Collider>(includeInactive: true) != null;
        if (prop.Tag != Tags.Decoration || !prop.IsActiveSelf || hasCollider)
            return false;

        var here = Node.Position;
        foreach (var renderer in prop.GetAllInChildren<MeshRenderer>())
        {
            var bounds = renderer.Bounds;
            var nearest = Vector3.Clamp(here, bounds.Min, bounds.Max);
            if (Vector2.Distance(new Vector2(here.X, here.Z), new Vector2(nearest.X, nearest.Z)) < HideRadius)
                return true;
        }

        return false;
    }

    private void ShowObjectsInMiniGame()
    {
        foreach (var collider in _toHide)
            collider.IfAlive()?.Node.SetActive(true);
        _hiddenSoil.ForEach(soil => soil.IfAlive()?.IsEnabled = true);
        _hiddenScenery.ForEach(prop => prop.IfAlive()?.SetActive(true));
        foreach (var (renderer, whole) in _trimmedUndergrowth)
            renderer.IfAlive()?.Mesh = whole;
    }
}
