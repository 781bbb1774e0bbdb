/*
 * Drags a carousel and lets it coast, without a game around it, to check where it comes to rest.
 */
namespace Tillhaven.Game.Tests;

public sealed class CarouselTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Slot n is centred at X = -n, so the range runs from 0 to -10.
    /// </summary>
    private readonly Carousel _carousel = new(slots: 11, spacing: 1);

    /// <summary>
    /// Halves go to the even slot: 1.5 and 2.5 both give 2.
    /// </summary>
    [Theory]
    [InlineData(-1.4f, 1)]
    [InlineData(-1.5f, 2)]
    [InlineData(-2.5f, 2)]
    [InlineData(2, 0)]
    [InlineData(-40, 10)]
    public void A_slow_release_settles_on_the_nearest_slot(float x, int slot)
    {
        _carousel.DragTo(x);
        // Repeating the position leaves no speed at release.
        _carousel.DragTo(x);
        Settle();

        Assert.Equal(slot, _carousel.Centre);
        Assert.Equal(-slot, _carousel.X, precision: 3);
    }

    /// <summary>
    /// Two units past either end lose 0.004; nine are held to 3.
    /// </summary>
    [Theory]
    [InlineData(2, 1.996f)]
    [InlineData(-12, -11.996f)]
    [InlineData(9, 3)]
    public void The_ends_resist_a_drag(float pulled, float reached)
    {
        _carousel.DragTo(pulled);

        Assert.Equal(reached, _carousel.X, precision: 4);
    }

    [Theory]
    [InlineData(0.3f, 3)]
    [InlineData(2.5f, 10)]
    public void A_flick_coasts_on_and_never_past_the_last_slot(float speed, int slot)
    {
        _carousel.DragTo(-speed);
        Settle();

        Assert.Equal(-slot, _carousel.X, precision: 3);
    }

    private void Settle()
    {
        // Three seconds of frames.
        for (int i = 0; i < 180; i++)
            _carousel.Coast(Frame);
    }
}
