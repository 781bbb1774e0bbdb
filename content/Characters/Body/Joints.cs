namespace Tillhaven.Content;

/// <summary>Left or right, as the sign of x.</summary>
public enum Side
{
    Left = -1,
    Right = 1,
}

/// <summary>The nodes of a person that clips key, and where they rest. A person faces +z and is 2.1 tall.</summary>
public static class Joints
{
    /// <summary>The whole person, turning about the ground between the feet.</summary>
    public const string Figure = "Figure";

    public const string Hips = "Hips";
    public const string Waist = "Waist";
    public const string Chest = "Chest";
    public const string Head = "Head";
    public const string Eyes = "Eyes";

    /// <summary>Holds the scythe in the right hand, raised for carrying.</summary>
    public const string Grip = "Grip";

    public const float CarryPitch = -32;
    public const float HipHeight = 0.7f;

    public static readonly Side[] BothSides = [Side.Left, Side.Right];

    /// <summary>The right hand, seen from the chest, whose origin is at the hips.</summary>
    public static readonly Vector3 HandRest = new(0.53f, 0.06f, 0.08f);

    public static string Hand(Side side) => $"{side}Hand";

    public static string Foot(Side side) => $"{side}Foot";

    /// <summary>A point given for the right side, on this side.</summary>
    public static Vector3 Mirror(this Side side, Vector3 point) => point.WithX(point.X * (int)side);
}
