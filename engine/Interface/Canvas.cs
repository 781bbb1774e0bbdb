namespace Tillhaven.Engine;

/// <summary>
/// The root of an interface drawn over the scene. It covers the screen, and scales its units so that a layout made
/// for <see cref="ReferenceSize"/> suits any size. Children are drawn in order, each over the ones before it.
/// </summary>
public sealed class Canvas : Component
{
    private float? _matchHeight;

    public static Vector2 ReferenceSize => new(1080, 1920);

    /// <summary>Pixels to a unit, on a canvas that has no <see cref="MatchHeight"/>.</summary>
    public static float FittingScale => MathF.Min(Screen.Width / ReferenceSize.X, Screen.Height / ReferenceSize.Y);

    /// <summary>The running canvases, from the back to the front.</summary>
    public static IReadOnlyList<Canvas> All => Running;

    /// <summary>A canvas of a higher order lies over one of a lower.</summary>
    public int Order { get; init; }

    /// <summary>
    /// 0 keeps the reference width and 1 the reference height. Unset, there is at least that much of both.
    /// </summary>
    public float? MatchHeight
    {
        get => _matchHeight;
        set
        {
            _matchHeight = value;
            if (IsRunning)
                FitScreen();
        }
    }

    /// <summary>Pixels to a unit.</summary>
    public float Scale
    {
        get
        {
            var ratio = Screen.Size / ReferenceSize;
            return _matchHeight is { } match ? float.Lerp(ratio.X, ratio.Y, match) : FittingScale;
        }
    }

    /// <summary>Whether the game hears nothing of the back key while this canvas shows.</summary>
    public bool SwallowsBackKey { get; set; }

    /// <summary>
    /// Whether it takes the press under way when it opens, as a window that opens over the game does: what was pressed
    /// before hears the pointer leave, and its release reaches nothing.
    /// </summary>
    public bool TakesPress { get; init; }

    private static List<Canvas> Running => PerRun<List<Canvas>>.Value;

    /// <summary>
    /// A canvas on a new node. Wherever that is put, it covers the screen and is drawn in its own order.
    /// </summary>
    public static Canvas Create(string name, int order = 0, bool takesPress = false)
    {
        var canvas = new Node(name).Add(new Canvas { Order = order, TakesPress = takesPress });
        canvas.FitScreen();
        return canvas;
    }

    internal static void FitAll()
    {
        foreach (var canvas in Running)
            canvas.FitScreen();
    }

    internal static void SwallowBackKey()
    {
        if (Input.WasPressed(Key.Back) && Running.Exists(static canvas => canvas.SwallowsBackKey))
            Input.ConsumeKey();
    }

    protected override void OnEnable()
    {
        Running.Insert(Running.FindLastIndex(other => other.Order <= Order) + 1, this);
        FitScreen();
        if (TakesPress)
            PerRun<PointerRouter>.Value.CallOff();
    }

    protected override void OnDisable() => Running.Remove(this);

    private void FitScreen()
    {
        Element.On(Node).Size = Screen.Size / Scale;
        Node.WorldScale = new Vector3(Scale);
        Node.Position = new Vector3(Screen.Size / 2, 0);
    }
}
