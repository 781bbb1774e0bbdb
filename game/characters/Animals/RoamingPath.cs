namespace Tillhaven.Game;

/// <summary>A few steps of an animal's stroll, drawn at random and clear of what is in the way.</summary>
public sealed class RoamingPath
{
    private const float StepsLength = 1;

    /// <summary>The sharpest turn between two steps, in degrees.</summary>
    private const float ViewAngle = 45;

    /// <summary>The room that the end of a step needs.</summary>
    private const float EntityRadius = 0.75f;

    /// <summary>The room that the end of a step needs from another animal's body, above the ground.</summary>
    private const float AnimalRoom = 1.1f;

    /// <summary>The room that the end of a step needs from where another's stroll ends: a pig's at rest.</summary>
    private const float EndRoom = 1.6f;

    private const float EscapeRadius = 0.8f * EntityRadius;
    private const float FootRadius = 0.2f;
    private const float LongestEscapeStep = 4 * StepsLength;
    private const int FewestSteps = 2;
    private const int MostSteps = 5;

    /// <summary>The ways that an animal with no room to wander looks down, evenly spread.</summary>
    private const int Headings = 16;

    /// <summary>The headings of a stroll's first step that a place is judged by.</summary>
    private const int SetOffHeadings = 8;

    /// <summary>How far apart the places are that it tries along each of those ways.</summary>
    private const float ProbeSpacing = StepsLength / 2;

    private static readonly LayerMask Zones = Layers.FieldZone | Layers.Interaction;
    private static readonly LayerMask Walls = Layer.Default | Layers.Bound | Layers.AnimalBound | Layers.GroundProp;

    /// <summary>The strolls that are under way or have ended where their animal still stands.</summary>
    private static List<RoamingPath> Planned => PerRun<List<RoamingPath>>.Value;

    private readonly List<Collider> _near = [];
    private Collider? _walker;
    private float _yaw;

    /// <summary>The first is where the animal stands. It is the only one when no step was clear.</summary>
    public List<Vector3> Points { get; } = new(MostSteps + 1);

    public float Length { get; private set; }

    /// <param name="walker">The animal's own body, which the others keep their distance from.</param>
    public void Plan(Vector3 start, Collider? walker)
    {
        Abandon();
        _walker = walker;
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
        if (Points.Count > 1)
            Planned.Add(this);
    }

    /// <summary>The animal was stopped short or moved away, and will not stand at the end.</summary>
    public void Abandon() => Planned.Remove(this);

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
        for (int step = 0; step < MostSteps && !CanSetOff(Points[^1]); step++)
        {
            var end = WayOut(Points[^1]);
            if (end == Points[^1])
                return;

            Length += Vector3.Distance(Points[^1], end);
            Points.Add(end);
        }
    }

    /// <summary>
    /// The nearest place along a straight way from which a stroll can set off, or else the end of the way that goes
    /// farthest. The first heading is drawn at random, so that of two ways out an animal does not always take one.
    /// </summary>
    private static Vector3 WayOut(Vector3 from)
    {
        var (farthest, reachOfFarthest) = (from, 0f);
        var (nearest, reachOfNearest) = (from, float.MaxValue);
        float firstYaw = Dice.Range(0f, 360);
        for (int heading = 0; heading < Headings; heading++)
        {
            var way = new Ray(from, Rotations.FromYaw(firstYaw + heading * 360f / Headings).Turn(Vector3.UnitZ));
            bool isBlocked = Physics.SphereCast(
                way, FootRadius, LongestEscapeStep, Walls, out var hit, includeTriggers: false);
            float reach = isBlocked ? hit.Distance - FootRadius : LongestEscapeStep;
            if (reach > reachOfFarthest)
                (farthest, reachOfFarthest) = (way.At(reach), reach);
            for (float along = ProbeSpacing; along <= reach && along < reachOfNearest; along += ProbeSpacing)
            {
                if (CanSetOff(way.At(along)))
                    (nearest, reachOfNearest) = (way.At(along), along);
            }
        }

        return reachOfNearest < float.MaxValue ? nearest : farthest;
    }

    /// <summary>
    /// Whether a stroll would set off from there as often as not: whether a step is clear in at least half of a few
    /// evenly spread headings. Where only one narrow way leads on, an animal could draw steps for a long time.
    /// </summary>
    private static bool CanSetOff(Vector3 place)
    {
        int clear = 0;
        for (int heading = 0; heading < SetOffHeadings; heading++)
        {
            var way = new Ray(place, Rotations.FromYaw(heading * 360f / SetOffHeadings).Turn(Vector3.UnitZ));
            if (IsClear(way, StepsLength, EntityRadius, Walls | Zones))
                clear++;
        }

        return clear * 2 >= SetOffHeadings;
    }

    // A long step could clear a fence or a corner of the sea, so the way there counts as well as its end.
    private static bool IsClear(in Ray way, float length, float room, LayerMask obstacles) =>
        !Physics.CheckSphere(way.At(length), room, obstacles)
        && !Physics.SphereCast(way, FootRadius, length, Walls, out _, includeTriggers: false);

    // Animals go through one another, as they would otherwise jostle in a pen, but two at rest in one place look
    // like a beast with two heads. One on its way, as a visitor mostly is, counts where it will stop. A step that
    // leaves the other farther behind is allowed, or two that a fright left inside one another would stay so.
    private bool IsAnotherAnimalNear(Vector3 place)
    {
        var from = Points[^1];
        Physics.OverlapSphere(place, AnimalRoom, Layers.Animal, _near);
        foreach (var animal in _near)
        {
            if (animal != _walker && !IsAwayFrom(animal.Node.Position, from, place))
                return true;
        }

        foreach (var other in Planned)
        {
            var end = other.Points[^1];
            if (other != this && (end - place).WithY(0).LengthSquared() < EndRoom * EndRoom
                && !IsAwayFrom(end, from, place))
                return true;
        }

        return false;
    }

    private static bool IsAwayFrom(Vector3 other, Vector3 from, Vector3 to) =>
        (to - other).WithY(0).LengthSquared() > (from - other).WithY(0).LengthSquared();

    private void TryStep(int step, float length, float room, LayerMask obstacles)
    {
        _yaw = step == 0 ? Dice.Range(0f, 360) : _yaw + Dice.Range(-ViewAngle, ViewAngle);
        var way = new Ray(Points[^1], Rotations.FromYaw(_yaw).Turn(Vector3.UnitZ));
        if (!IsClear(way, length, room, obstacles) || IsAnotherAnimalNear(way.At(length)))
            return;

        Points.Add(way.At(length));
        Length += length;
    }
}
