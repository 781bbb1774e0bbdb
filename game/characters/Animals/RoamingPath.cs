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

    /// <summary>The ways that an animal with no room to wander looks down, evenly spread.</summary>
    private const int Headings = 16;

    /// <summary>How far apart the places are that it tries along each of those ways.</summary>
    private const float ProbeSpacing = StepsLength / 2;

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

        // So would a nook that a fright has driven it into, such as between a building and the shore.
        if (Points.Count == 1)
            SqueezeOut();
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

    private void SqueezeOut()
    {
        for (int step = 0; step < MostSteps && !HasRoom(Points[^1]); step++)
        {
            var end = WayOut(Points[^1]);
            if (end == Points[^1])
                return;

            Length += Vector3.Distance(Points[^1], end);
            Points.Add(end);
        }
    }

    /// <summary>
    /// Where the nearest room to wander lies along a straight way, or else the end of the way that goes farthest.
    /// The first heading is drawn at random, so that of two ways out an animal does not always take the same one.
    /// </summary>
    private static Vector3 WayOut(Vector3 from)
    {
        var (farthest, reachOfFarthest) = (from, 0f);
        var (nearestRoom, reachOfRoom) = (from, float.MaxValue);
        float firstYaw = Dice.Range(0f, 360);
        for (int heading = 0; heading < Headings; heading++)
        {
            var way = new Ray(from, Rotations.FromYaw(firstYaw + heading * 360f / Headings).Turn(Vector3.UnitZ));
            bool isBlocked = Physics.SphereCast(
                way, FootRadius, LongestEscapeStep, Walls, out var hit, includeTriggers: false);
            float reach = isBlocked ? hit.Distance - FootRadius : LongestEscapeStep;
            if (reach > reachOfFarthest)
                (farthest, reachOfFarthest) = (way.At(reach), reach);
            for (float along = ProbeSpacing; along <= reach && along < reachOfRoom; along += ProbeSpacing)
            {
                if (HasRoom(way.At(along)))
                {
                    (nearestRoom, reachOfRoom) = (way.At(along), along);
                    break;
                }
            }
        }

        return reachOfRoom < float.MaxValue ? nearestRoom : farthest;
    }

    private static bool HasRoom(Vector3 place) => !Physics.CheckSphere(place, EntityRadius, Walls | Zones);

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
