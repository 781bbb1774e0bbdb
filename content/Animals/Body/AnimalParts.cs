namespace Tillhaven.Content;

/// <summary>Pieces that several animals have.</summary>
internal static class AnimalParts
{
    public static readonly Color Blush = Color.Hex(0xF9B4B8);

    /// <summary>A leg that reaches well into the trunk from hips of this height, with a hoof or a paw.</summary>
    public static Shape Leg(float hip, float radius, Color coat, Color foot) => Group(
        Lathe(6, coat, (radius * 0.85f, hip * 0.25f), (radius, hip * 0.7f), (radius * 1.1f, hip * 1.4f)).NoUnderside(),
        Lathe(6, foot, (radius * 1.08f, 0), (radius * 0.92f, hip * 0.27f)));

    public static Shape BirdLeg(float hip, Color color) => Group(
        Cylinder(0.035f, hip * 1.4f, color, 4),
        Repeat(3, i => Cone(0.045f, 0.2f, color, 3).Turn(90, 38 * (i - 1))).At(y: 0.03f));

    /// <summary>A leaf-shaped ear that stands on the origin, with its lining toward +z.</summary>
    public static Shape Ear(float length, float width, Color coat, Color lining)
    {
        return Blade(coat) + Blade(lining).Scale(0.62f, 0.72f, 0.7f).At(0, length * 0.12f, width * 0.11f);

        Shape Blade(Color color) =>
            Lathe(6, color, (width * 0.3f, 0), (width / 2, length * 0.45f), (0, length)).Scale(1, 1, 0.45f);
    }

    /// <summary>A feather that hangs down from the origin, flat in y and z.</summary>
    public static Shape Feather(float length, float width, Color color) =>
        Lathe(4, color, (0, -length), (width / 2, -length * 0.68f), (width / 4, 0.03f)).Turn(yaw: 45).Scale(0.4f, 1, 1);

    public static Shape Oval(float width, float length, Color color) =>
        Dome(0.5f, color, 6, 1).Scale(width, 0.04f, length);
}
