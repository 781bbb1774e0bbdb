namespace Tillhaven.Game;

/// <summary>A picture that flies across the screen, along a curve that differs from flight to flight.</summary>
public sealed class FlySprite : Component
{
    private const float LeastBend = 0.5f;
    private const float MostBend = 2;

    private static readonly TweenChannel<FlySprite> Progress =
        TweenChannel<FlySprite>.OfNumber(_ => 0, (sprite, progress) => sprite.MoveTo(progress));

    private readonly Action _show;
    private readonly Action _land;
    private Flight _flight;
    private Vector2 _bend;
    private Vector3 _initialScale;
    private Vector2 _aimedInWindow;
    private bool _isDisplaySettling;

    // The two delegates are made once, since flights start by the dozen in a second.
    public FlySprite() => (_show, _land) = (Show, Land);

    public required Image Image { get; init; }

    /// <summary>The pool that it goes back to after a flight, if it came from one.</summary>
    public Pool<FlySprite>? Home { get; set; }

    /// <summary>Sets the picture, its place on the screen in pixels, and its size.</summary>
    public void Init(Sprite sprite, Vector3 startPos, Vector3 scale)
    {
        Image.Sprite = sprite;
        Node.Position = startPos.WithZ(0);
        Node.LocalScale = scale;
    }

    public void Hide() => Image.IsEnabled = false;

    public void Show() => Image.IsEnabled = true;

    /// <summary>Waits unseen for the delay, then flies at an even pace.</summary>
    public Tween Fly(in Flight flight, float duration, float delay)
    {
        _flight = flight;
        _bend = new Vector2(Dice.Effects.Range(LeastBend, MostBend), Dice.Effects.Range(LeastBend, MostBend));
        _initialScale = Node.LocalScale;
        (_aimedInWindow, _isDisplaySettling) = (Screen.Size, false);
        Hide();
        return Progress.To(this, 1, duration).Ease(Ease.Linear).After(delay).OnStart(_show).OnComplete(_land);
    }

    protected override void OnCreate() => Hide();

    private void MoveTo(float progress)
    {
        var element = Node.Element;
        AimAgainInChangedWindow(element);
        var end = _flight.To is { IsInWorld: true } moving ? moving.In(element) ?? _flight.End : _flight.End;

        // An axis whose exponent is below 1 moves early, and one above 1 moves late.
        var share = new Vector2(MathF.Pow(progress, _bend.X), MathF.Pow(progress, _bend.Y));
        element.AnchoredPosition = Vector2.Lerp(_flight.Start, end, share);
        if (_flight.ScalesToOne)
            Node.LocalScale = Vector3.Lerp(_initialScale, Vector3.One, progress);
    }

    // A window of another shape moves the display's elements, and the camera's view of the world, in anchored units.
    // The display is laid out anew only by the end of the frame in which the window changed, so the ends are found
    // again in the frame after that too.
    private void AimAgainInChangedWindow(Element element)
    {
        bool hasChanged = Screen.Size != _aimedInWindow;
        if (!hasChanged && !_isDisplaySettling)
            return;

        (_aimedInWindow, _isDisplaySettling) = (Screen.Size, hasChanged);
        _flight = _flight with
        {
            Start = _flight.From?.In(element) ?? _flight.Start,
            End = _flight.To?.In(element) ?? _flight.End,
        };
    }

    private void Land()
    {
        Guard.Run(_flight.OnComplete);
        _flight = default;
        Home?.Drop(this);
    }
}
