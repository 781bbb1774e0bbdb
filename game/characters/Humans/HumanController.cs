namespace Tillhaven.Game;

/// <summary>A character that wears a skin and works fields with tools: the player, or a hired worker.</summary>
public abstract partial class HumanController : EntityController
{
    /// <summary>The tool in hand; <see cref="Field.State.Null"/> is none.</summary>
    public Field.State FieldTool { get; protected set; }

    public HumanSkin? SkinInstance { get; private set; }

    public required Node SkinRoot { get; init; }

    public Field? CurrentField { get; protected set; }

    public bool IsFreeze { get; protected set; }

    /// <summary>Whether it is at a field with the tool that the field needs.</summary>
    public bool IsWorking => CurrentField != null && FieldTool == CurrentField.FieldState;

    protected FarmerMode CurrentFarmerMode { get; set; } = new();

    /// <summary>What it wears when asked for a skin that does not exist.</summary>
    protected virtual string DefaultSkinID => SkinsLoader.DefaultSkinID;

    public void TakeTool(Field.State state)
    {
        FieldTool = state;
        if (state == Field.State.Null)
            return;

        OnToolTaken();

        // The scythe swings only once a ripe cell is in reach.
        if (state != Field.State.Harvest)
            PlayAnimationForTask(state);
    }

    public virtual void ChangeSkin(string skinID)
    {
        ReleaseSkin();
        foreach (var child in SkinRoot.Children)
            child.Destroy();

        var skin = SkinInstance = SkinsLoader.Instance.InstantiateSkin(skinID, SkinRoot, DefaultSkinID);
        skin.Node.LocalPosition = Vector3.Zero;
        (VisualRoot, Animator, Renderer, BikeWheels) = (skin.Node, skin.Animator, skin.SMRenderer, skin.BikeWheels);
        skin.FXTrigger.Controller = this;
        skin.AnimatorCallingMethods.Target = this;
        SkinRoot.SetLayerOfTree(Layers.Character);
        CurrentFarmerMode.Patch(skin.NormalFarmerModer);
    }

    protected virtual void OnToolTaken() { }

    protected override void OnStart() => SetAnimState(AnimState.Idle);

    protected override void OnDestroy() => ReleaseSkin();

    private void ReleaseSkin()
    {
        if (SkinInstance != null)
            SkinsLoader.Current?.ReleaseSkin(SkinInstance);
        SkinInstance = null;
    }
}
