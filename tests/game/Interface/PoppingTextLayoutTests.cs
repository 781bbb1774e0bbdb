using System.Globalization;

namespace Tillhaven.Game.Tests;

public sealed class PoppingTextLayoutTests
{
    private const float Rise = 170;
    private static readonly Vector2 TextSize = new(200, 100);

    /// <summary>
    /// A text of 200 by 100 that would start at the origin, among texts of its size given as "x y rise-left" each,
    /// where x and y are their middles now.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0 0 170", 100)] // started in the same frame
    [InlineData("0 165 5", 265)] // nearly up: the new text starts above where it is now
    [InlineData("0 170 0", 270)] // at rest, where the new text would rise into it
    [InlineData("250 0 170", 0)] // beside it
    [InlineData("199 0 170", 100)] // a unit across its edge
    [InlineData("0 120 170", 0)] // started far enough above to stay ahead all the way
    [InlineData("0 -120 170", 0)] // below, and the new text draws away from it
    [InlineData("0 0 170; 0 100 170", 200)] // a lift into a second text goes on over it
    [InlineData("0 100 170; 0 0 170", 200)]
    [InlineData("0 0 170; 150 300 170", 100)] // the second is clear of the new text's way once it is lifted
    public void A_text_starts_just_above_every_text_that_it_would_meet_on_its_way_up(string shown, float lift)
    {
        var start = Rect.Around(Vector2.Zero, TextSize);
        PoppingTextLayout.Shown[] others = [.. shown.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(Parse)];

        Assert.Equal(lift, PoppingTextLayout.Lift(start, Rise, others, gap: 0), tolerance: 0.001f);
    }

    [Fact]
    public void A_gap_is_kept_above_the_text_below()
    {
        var start = Rect.Around(Vector2.Zero, TextSize);

        Assert.Equal(110, PoppingTextLayout.Lift(start, Rise, [new(start, Rise)], gap: 10));
    }

    private static PoppingTextLayout.Shown Parse(string text)
    {
        float[] numbers = [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
        return new(Rect.Around(new Vector2(numbers[0], numbers[1]), TextSize), numbers[2]);
    }
}
