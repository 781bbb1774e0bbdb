namespace Tillhaven.Game;

/// <summary>One square of soil and the plant on it. It moves on to its next state under the right tool.</summary>
public sealed partial class FieldCell : Component, IDetectable
{
    private const float WettingSeconds = 1;
    private const float DryingDelay = 1;
    private const float HapticsInterval = 0.1f;

    private Field? _field;
    private Node? _currentCropObject;
    private Node? _changeStateParticles;
    private float _lastPlantRotation;
    private float _timer;

    /// <summary>The soil. A change is only animated while this is in view.</summary>
    public required MeshRenderer FieldRoot { get; init; }

    public required Node PlantRoot { get; init; }

    /// <summary>The puff that goes with an animated change. Most cells never need theirs, so it is made late.</summary>
    public required Template ChangeStateParticles { get; init; }

    public float DryingDuration { get; init; } = 5;

    public Field.State CurrentState { get; private set; }

    public Field ParentField => _field ?? throw new InvalidOperationException($"{this} belongs to no field.");

    private static World World => WorldController.Instance.CurrentWorld;

    private CropData Crop => ParentField.Crop;

    /// <summary>Makes it bare, dry soil, though a plant on show stays until the next change.</summary>
    public void Init()
    {
        CurrentState = Field.State.Seed;
        _timer = 0;
        SetSoilColor(World.FieldCellDryColor);
    }

    public void BindToField(Field field)
    {
        if (_field == field)
            return;

        _field = field;
        field.FieldCells.Add(this);
        Node.Name = $"FieldCell{field.Crop.cropName}";
    }

    public void Interact(EntityController sender)
    {
        if (CurrentState == ParentField.FieldState && _timer >= Crop.Timers[(int)CurrentState])
            Upgrade(sender as HumanController);
        _timer += Time.Delta;
    }

    /// <param name="entity">Who did the work, or null when the cell moves on by itself.</param>
    public void Upgrade(HumanController? entity)
    {
        bool isVisible = FieldRoot.IsVisible;
        bool spawn = isVisible && !GameController.Instance.IsInMiniGame;
        ChangeState(Field.After(CurrentState), playParticles: true, spawn, entity, instant: !isVisible, init: false);
    }

    /// <summary>
    /// The one way a cell changes. <paramref name="spawn"/> lets a harvest throw its items, and
    /// <paramref name="init"/> marks a first placement, which the field is not told about.
    /// </summary>
    public void ChangeState(
        Field.State newState, bool playParticles, bool spawn, HumanController? entity, bool instant, bool init)
    {
        _timer = 0;
        CurrentState = newState;
        bool isPlayer = entity is PlayerController;
        if (!init)
            ParentField.OnCellStateChanged(isPlayer);
        else if (newState == Field.State.Water)
            SetSoilColor(World.FieldCellDryColor);

        _currentCropObject?.Destroy();
        _currentCropObject = null;
        ShowParticles(playParticles && !instant);
        if (newState == Field.State.Seed)
        {
            ShowHarvested(playParticles, instant);
            Yield(spawn, entity);
            return;
        }

        if (isPlayer)
            TickHaptics();
        if (newState == Field.State.Harvest)
            ShowWatered(instant, isHeard: isPlayer && !init);
        ShowPlant(instant);
    }

    private static void TickHaptics()
    {
        var shared = PerRun<Shared>.Value;
        if (Time.Elapsed <= shared.LastHaptics + HapticsInterval)
            return;

        shared.LastHaptics = Time.Elapsed;
        GameController.Instance.TriggerHaptics(HapticKind.SelectionChange);
    }

    private void ShowParticles(bool isShown)
    {
        // Switching it off first makes it play again from the start.
        _changeStateParticles?.SetActive(false);
        if (isShown)
            (_changeStateParticles ??= ChangeStateParticles.Instantiate(Node)).SetActive(true);
    }

    private void ShowWatered(bool instant, bool isHeard)
    {
        if (instant)
            SetSoilColor(World.FieldCellWetColor);
        else
            FadeSoil(World.FieldCellWetColor, WettingSeconds, delay: 0);

        if (isHeard)
            FarmSoundManager.Instance.Play("PlantGrowing", instance: true, volume: 0.15f);
    }

    private void ShowHarvested(bool playParticles, bool instant)
    {
        if (instant)
        {
            SetSoilColor(World.FieldCellDryColor);
            return;
        }

        FadeSoil(World.FieldCellDryColor, DryingDuration, DryingDelay);
        if (playParticles)
            Crop.DestroyFX?.Instantiate(PlantRoot);
    }

    private void ShowPlant(bool instant)
    {
        if (GameController.Instance.RandomRotEachStateOfPlant || _lastPlantRotation == 0)
            _lastPlantRotation = Dice.Effects.Range(0, 360);

        _currentCropObject = Crop.StageModels[(int)CurrentState - 1].Instantiate(PlantRoot);
        _currentCropObject.LocalRotation = Rotations.FromYaw(_lastPlantRotation);
        foreach (var grower in _currentCropObject.GetAllInChildren<Grower>())
            grower.Grow(instant);
    }

    // Either of these ends a fade that is under way.
    private void SetSoilColor(Color color) => FieldRoot.Tint = color;

    private void FadeSoil(Color to, float seconds, float delay) => FieldRoot.FadeTint(to, seconds, delay);

    /// <summary>What all the cells of the game keep count of together.</summary>
    private sealed class Shared
    {
        public double LastHaptics { get; set; }

        public DateTime LastRareDrop { get; set; }
    }
}
