namespace Tillhaven.Content;

/// <summary>One of the special characters: how they look and move, what stands behind them, and what they do.</summary>
public abstract class Specialist
{
    /// <summary>They stand a little taller than the farmer, to be noticed.</summary>
    private const float Stature = 1.15f;

    /// <summary>The name that world files use.</summary>
    public string Name => GetType().Name;

    /// <summary>The things of their trade, in a heap on either side.</summary>
    public Mesh LeftCorner => field ??= BuildLeftCorner().ToMesh();

    /// <inheritdoc cref="LeftCorner"/>
    public Mesh RightCorner => field ??= BuildRightCorner().ToMesh();

    public Mesh Rug => field ??= Group(
        Cylinder(1.3f, 0.04f, RugColors.Trim, 14).NoUnderside(),
        Disc(1.12f, RugColors.Cloth, 14).At(y: 0.05f)).ToMesh();

    protected abstract (Color Cloth, Color Trim) RugColors { get; }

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

    protected abstract Shape BuildLeftCorner();

    protected abstract Shape BuildRightCorner();
}
