namespace Tillhaven.Framework;

// Short-lived things shown over the screen. A game that has no use for one leaves its members unset.
public partial class IdleUI
{
    private Pool<PoppingText>? _poppingTextPool;
    private bool _poppingObjectsShouldPop = true;

    /// <summary>The parent of the effects that show behind the interface.</summary>
    public Node? FXBack { get; init; }

    /// <summary>The parent of the effects that show in front of the interface.</summary>
    public Node? FXFront { get; init; }

    public Node? ParentPoppingTexts { get; init; }

    public Template<PoppingText>? PoppingTextTemplate { get; init; }

    public int PoppingTextPoolAmountPrewarmed { get; init; } = 50;

    /// <summary>
    /// Whether texts may pop up over the screen. A game that pops texts of its own asks this too, so that the one
    /// switch holds for all of them.
    /// </summary>
    public bool IsPoppingAllowed => _poppingObjectsShouldPop;

    /// <summary>Pops a text at a pixel, or with <paramref name="worldPos"/> over a point of the scene.</summary>
    public void PopText(string text, Vector3 position, Color color, Color bevelColor, bool worldPos)
    {
        if (!_poppingObjectsShouldPop || _poppingTextPool?.Grab() is not { } popping)
            return;

        popping.Node.Position = (worldPos ? Camera.Main?.WorldToScreen(position) ?? position : position).WithZ(0);
        popping.Pop(text, color, bevelColor).OnComplete(() => _poppingTextPool.Drop(popping));
    }

    /// <summary>Shows an effect at an anchored position; for good, unless the time given is above 0.</summary>
    public void SpawnFX(Template effect, Vector2 position, bool displayedInBack, float timeToAutodestruct) =>
        SpawnFX(effect, displayedInBack, timeToAutodestruct).AnchoredPosition = position;

    /// <summary>Shows an effect over an element; for good, unless the time given is above 0.</summary>
    public void SpawnFX(Template effect, Element rectangle, bool displayedInBack, float timeToAutodestruct) =>
        SpawnFX(effect, displayedInBack, timeToAutodestruct).Node.Position = rectangle.Node.Position;

    [Command("Allows the texts that pop up over the screen, or not.")]
    public void TogglePopping(bool on) => _poppingObjectsShouldPop = on;

    protected override void OnStart()
    {
        if (PoppingTextTemplate is not { } template)
            return;

        _poppingTextPool = new Pool<PoppingText>(
            () => template.Instantiate(ParentPoppingTexts ?? Node),
            static popping => popping.Node.SetActive(true),
            static popping => popping.PutAway(),
            PoppingTextPoolAmountPrewarmed,
            "PoppingTexts");
    }

    private Element SpawnFX(Template effect, bool displayedInBack, float timeToAutodestruct)
    {
        var copy = effect.Instantiate((displayedInBack ? FXBack : FXFront) ?? Node);
        if (timeToAutodestruct > 0)
            Tween.Delay(Time.Scale * timeToAutodestruct, copy.Destroy).Scaled().LinkTo(copy);
        return Element.On(copy);
    }
}
