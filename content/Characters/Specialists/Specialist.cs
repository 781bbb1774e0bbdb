namespace Tillhaven.Content;

/// <summary>One of the special characters: how they look and move, what stands behind them, and what they do.</summary>
public abstract class Specialist
{
    /// <summary>They stand a little taller than the farmer, to be noticed.</summary>
    private const float Stature = 1.15f;

    /// <summary>The name that world files use.</summary>
    public string Name => GetType().Name;

    /// <summary>The things of their trade, about four wide and one deep.</summary>
    public Mesh Backdrop => field ??= BuildBackdrop().ToMesh();

    protected abstract Outfit Outfit { get; }

    private HumanBody Body => field ??= new HumanBody(Outfit);

    private AnimationSet Clips => field ??= new(new("Idle", Idle()), new("Happy", StandingClips.Dance()));

    public Animator BuildFigure()
    {
        var rig = Body.Build();
        rig.Root.LocalScale = new Vector3(Stature);
        Equip(rig);
        return rig.Root.Add(new Animator(Clips));
    }

    /// <summary>The component that does their chore.</summary>
    public abstract SpecialPNJ Service(Animator figure);

    /// <summary>Hangs on the figure what it holds.</summary>
    protected abstract void Equip(HumanRig rig);

    protected abstract AnimationClip Idle();

    protected abstract Shape BuildBackdrop();
}
