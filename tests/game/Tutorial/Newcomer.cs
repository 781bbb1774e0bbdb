namespace Tillhaven.Game.Tests;

/// <summary>A player who reads nothing, knows no prices, and goes only where the arrow and the hands point.</summary>
public sealed class Newcomer(FarmFixture farm)
{
    private const float StickPixels = 80;
    private const float GlanceSeconds = 0.25f;

    private static TutoManager Tutorial => TutoManager.Instance;

    private static TutoArrow Arrow => Tutorial.TutoArrow;

    private Hands Hands => farm.Hands;

    /// <summary>Plays until something is reached, and fails if the hints do not lead there in time.</summary>
    public void FollowHintsUntil(Func<bool> isReached, float mostSeconds = 240)
    {
        for (double deadline = Time.UnscaledElapsed + mostSeconds; !isReached(); FollowOneHint())
        {
            Assert.True(Time.UnscaledElapsed < deadline, $"Stuck at {farm.Player.Node.Position} with "
                + $"{farm.Game.CurrencyAmount} coins, pointed at {Arrow.Target}.");
        }
    }

    private void FollowOneHint()
    {
        if (Tutorial.Hand.IsActive)
            Hands.Tap(Tutorial.Hand.Position.AsVector2());
        else if (Tutorial.CurrentTutoState == TutoManager.TutoState.Horizontal)
            Shake();
        else if (UIController.Instance.IsPopupOpened)
            CloseUnlessAHandComes();
        else if (Arrow.VisualRoot.IsActive)
            FollowArrow();
        Hands.Wait(GlanceSeconds);
    }

    private void Shake()
    {
        Hands.Press(Screen.Size / 2);
        for (int swipe = 0; swipe < 60 && farm.Game.IsInMiniGame; swipe++)
            Hands.MoveTo(Screen.Size * new Vector2(swipe % 2 == 0 ? 0.2f : 0.8f, 0.5f), 0.2f);
        Hands.Release();
    }

    private void CloseUnlessAHandComes()
    {
        if (!Hands.WaitUntil(() => Tutorial.Hand.IsActive, 1))
            Hands.Back();
    }

    private void FollowArrow()
    {
        var spot = Arrow.VisibilityTester.Position;
        if (Tutorial.TargetField && farm.Player.CurrentField is { } field && farm.Player.FieldTool == field.FieldState
            && field.FieldCells.Exists(cell => cell.Node.IsWithin(Arrow.Target ?? cell.Node)))
            spot = Dice.Effects.Pick(field.FieldCells).Node.Position;

        // Where there is no way, as onto a parcel that is still for sale, a player simply walks on toward the arrow.
        if (!Hands.TryWalkTo(spot, within: Tutorial.TargetTree ? 1.3f : 0.5f))
            Approach(spot);
    }

    private void Approach(Vector3 spot)
    {
        Hands.TryWalkTo(spot, within: Parcel.Size / 2 + 1);
        var way = spot - farm.Player.Node.Position;
        Hands.Drag(new Vector2(way.X, way.Z).Normalized() * StickPixels, 0.3f);
    }
}
