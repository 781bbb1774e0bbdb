/*
 * Loads, poses and places the figure of one gallery slot. StandAt turns the slot's distance from
 * the middle into its scale and position, and sets IsActive, whose setter borrows a figure from
 * SkinsLoader or releases it. IsCurrent and Locked can change with no figure loaded: their values
 * are kept, and InitVisuals applies them to the next one.
 */
namespace Tillhaven.Game;

/// <summary>One slot of the gallery. It has a figure only while it is near the middle.</summary>
public sealed class SkinHolder : Component
{
    private const float LoadingReach = 7;
    private const float FocusFalloff = 0.4f;
    private const float FarScale = 0.7f;
    private const float NearScale = 1.5f;
    private const float FarDepth = 15;
    private const float NearDepth = 10;
    private const float FigureYaw = 150;
    private const float ShowcaseSpeed = 3;
    private const float ShowcaseSwing = 0.6f;

    private HumanSkin? _skinInstance;
    /// <summary>
    /// The pose last given to a figure, compared in RefreshAnimation so that the clips restart only
    /// when it changes.
    /// </summary>
    private bool _walking;

    /// <summary>The padlock.</summary>
    public required Node Locker { get; init; }

    /// <summary>The shade that a locked figure stands in.</summary>
    public required Color LockedTint { get; init; }

    public string SkinID { get; private set; } = "";

    /// <summary>Whether it is the selected slot.</summary>
    public bool IsCurrent
    {
        get;
        set
        {
            field = value;
            RefreshAnimation();
        }
    }

    public bool Locked
    {
        get;
        set
        {
            field = value;
            RefreshUnlockVisual();
            RefreshAnimation();
        }
    }

    /// <summary>Whether its figure is loaded.</summary>
    public bool IsActive
    {
        get => _skinInstance != null;
        set
        {
            if (value && _skinInstance == null)
            {
                // The field is assigned before InitVisuals runs, which matters as the two
                // refreshes it calls read the field.
                InitVisuals(_skinInstance = SkinsLoader.Instance.InstantiateSkin(SkinID, Node));
            }
            else if (!value && _skinInstance != null)
            {
                SkinsLoader.Current?.ReleaseSkin(_skinInstance);
                _skinInstance = null;
            }
        }
    }

    public void SetSkin(string id)
    {
        if (id == SkinID)
            return;

        // A loaded figure is released and replaced under the new id; a slot without one only
        // records the id.
        bool wasActive = IsActive;
        IsActive = false;
        SkinID = id;
        IsActive = wasActive;
    }

    /// <summary>
    /// Takes its place for this distance from the middle: the nearer, the larger and further forward.
    /// </summary>
    public void StandAt(float distance)
    {
        IsActive = distance <= LoadingReach;
        // At distance 0 this gives scale 1.5 and depth 10. From 2.5 on it is 0, so the slot stays
        // at 0.7 and 15, though its figure remains loaded up to 7.
        float nearness = Scalars.Clamp01(1 - FocusFalloff * distance);
        float focus = Scalars.SmoothStep(nearness);
        Node.LocalScale = new Vector3(float.Lerp(FarScale, NearScale, focus));
        Node.LocalPosition = new Vector3(Node.LocalPosition.X, -focus, float.Lerp(FarDepth, NearDepth, focus));
    }

    /// <summary>
    /// Enabling the slot again loads nothing by itself: the figure returns with the next StandAt
    /// within reach.
    /// </summary>
    protected override void OnDisable() => IsActive = false;

    private void InitVisuals(HumanSkin skin)
    {
        skin.Node.LocalRotation = Rotations.FromYaw(FigureYaw);
        skin.Node.SetLayerOfTree(Node.Layer);
        skin.Node.Get<PlayerSoundController>()?.Disabled = true;
        skin.ShowBike(false);
        skin.ShowTool(Field.State.Harvest);
        // Comes before RefreshAnimation because it resets _walking. Left true by a former figure,
        // that flag would make the refresh skip starting the showcase on this one.
        SetIdleStand(skin.Animator);
        RefreshUnlockVisual();
        RefreshAnimation();
        skin.Animator.Snap();
    }

    private void RefreshUnlockVisual()
    {
        Locker.SetActive(Locked);
        foreach (var renderer in _skinInstance?.Node.GetAllInChildren<MeshRenderer>() ?? [])
            renderer.Tint = Locked ? LockedTint : Color.White;
    }

    private void RefreshAnimation()
    {
        bool isOnShow = IsCurrent && !Locked;
        if (_skinInstance == null || isOnShow == _walking)
            return;

        if (isOnShow)
            ShowOff(_skinInstance.Animator);
        else
            SetIdleStand(_skinInstance.Animator);
    }

    private void ShowOff(Animator animator)
    {
        _walking = true;
        animator.SetFloat(HumanAnimation.Speed, ShowcaseSpeed);
        animator.Play(HumanAnimation.Locomotion);
        animator.Play(HumanAnimation.Slashing);
        animator.SetLayerWeight(HumanAnimation.WorkLayer, ShowcaseSwing);
    }

    private void SetIdleStand(Animator animator)
    {
        _walking = false;
        // ShowOff leaves the slashing clip playing on this layer, so its weight of 0 is what keeps
        // the swing out of the idle pose.
        animator.SetLayerWeight(HumanAnimation.WorkLayer, 0);
        animator.Play(HumanAnimation.IdleStand);
    }
}
