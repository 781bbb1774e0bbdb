namespace Tillhaven.Content;

/// <summary>The trunks and the clouds of leaves that trees and bushes are made of.</summary>
public static class Foliage
{
    public static Shape Trunk(float radius, float height) => Lathe(
            6, Palette.WoodDark, (radius * 1.7f, 0), (radius, height * 0.2f), (radius * 0.8f, height))
        .Without(face => MathF.Abs(face.Normal.Y) > 0.99f).Jitter(0.02f).FadeUp(Palette.Wood);

    /// <summary>Balls of leaves, lighter toward the top, without the faces that they hide from each other.</summary>
    public static Shape Cloud(Color shade, Color tips, params (float X, float Y, float Z, float Radius)[] balls)
    {
        const float fineFrom = 0.7f;
        return Repeat(balls.Length, i => Blob(balls[i].Radius, shade, fine: balls[i].Radius >= fineFrom)
                .Turn(i * 31, i * 53).Jitter(balls[i].Radius * 0.06f, i).At(balls[i].X, balls[i].Y, balls[i].Z))
            .FadeUp(tips)
            .Without(face => balls.Any(ball => Holds(ball, face.A) && Holds(ball, face.B) && Holds(ball, face.C)))
            .NoUnderside().Speckle(0.035f);

        static bool Holds((float X, float Y, float Z, float Radius) ball, Vector3 point) =>
            Vector3.Distance(point, new Vector3(ball.X, ball.Y, ball.Z)) < ball.Radius * 0.85f;
    }
}
