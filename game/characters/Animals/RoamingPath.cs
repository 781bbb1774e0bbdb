namespace Tillhaven.Game;

/// <summary>A few steps of an animal's stroll, drawn at random and clear of what is in the way.</summary>
public sealed class RoamingPath
{
    private const float StepsLength = 1;

    /// <summary>The sharpest turn between two steps, in degrees.</summary>
    private const float ViewAngle = 45;

    /// <summary>The room that the end of a step needs.</summary>
    private const float EntityRadius = 0.75f;

    private const float EscapeRadius = 0.8f * EntityRadius;
    private const float FootRadius = 0.2f;
    private const float LongestEscapeStep = 4 * StepsLength;
    private const int FewestSteps = 2;
    private const int MostSteps = 5;

    private static readonly LayerMask Zones = Layers.FieldZone | Layers.Interaction;
    private static readonly LayerMask Walls = Layer.Default | Layers.Bound | Layers.AnimalBound | Layers.GroundProp;

    private float _yaw;

    /// <summary>The first is where the animal stands. It is the only one when no step was clear.</summary>
    public List<Vector3> Points { get; } = new(MostSteps + 1);

    public float Length { get; private set; }

    public void Plan(Vector3 start)
    {
        Points.Clear();
        Points.Add(start);
        Length = 0;
        if (!Physics.CheckSphere(start, FootRadius, Zones))
            Wander();

        // The verge between a field and the shore is too narrow to wander in, and would hold an animal for good.
        if (Points.Count == 1)
            Escape();
    }

    private void Wander()
    {
        int steps = Dice.Range(FewestSteps, MostSteps + 1);
        for (int step = 0; step < steps; step++)
            TryStep(step, StepsLength, EntityRadius, Walls | Zones);
    }

    private void Escape()
    {
        for (int step = 0; step < MostSteps && Physics.CheckSphere(Points[^1], EscapeRadius, Zones); step++)
            TryStep(step, Dice.Range(StepsLength, LongestEscapeStep), EscapeRadius, Walls);
    }

    private void TryStep(int step, float length, float room, LayerMask obstacles)
    {
        _yaw = step == 0 ? Dice.Range(0f, 360) : _yaw + Dice.Range(-ViewAngle, ViewAngle);
        var way = new Ray(Points[^1], Rotations.FromYaw(_yaw).Turn(Vector3.UnitZ));

        // A long step could clear a fence or a corner of the sea, so the way there counts as well as its end.
        if (Physics.CheckSphere(way.At(length), room, obstacles)
            || Physics.SphereCast(way, FootRadius, length, Walls, out _, includeTriggers: false))
            return;

        Points.Add(way.At(length));
        Length += length;
    }
}
