/*
 * Walks into a tree until it is the player's current one, then taps the action button.
 */
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Shakes the fruit off a tree.</summary>
public sealed class TreeChore(Tree tree) : Chore(tree.Node)
{
    public override double Worth => tree.TheoricalNbFruits * Farm.WorthOf(tree.Data);

    protected override float WorkingSeconds => 9;

    /// <summary>
    /// Each step needs the one before to succeed; TapAction fails when there is no button.
    /// </summary>
    public override bool Run(Farmer farmer, Journal journal) =>
        farmer.WalkInto(Place, from: 1.5f, until: () => Farmer.Player.CurrentTree == tree)
        && farmer.TapAction()
        && farmer.Interruptions.Dismiss();
}
