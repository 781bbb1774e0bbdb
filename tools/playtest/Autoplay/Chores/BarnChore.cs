using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>Fetches what the workers have stored.</summary>
public sealed class BarnChore(Barn barn) : Chore(barn.Node)
{
    public override double Worth => Farm.WorthOf(barn.PurseDico);

    // Longer than it takes, so as not to come running for every sack.
    protected override float WorkingSeconds => 12;

    public override bool Run(Farmer farmer, Journal journal)
    {
        var visit = new BarnVisit(barn, farmer, journal);
        if (!visit.WalkIn())
            return false;

        visit.BuyCheapUpgrades();
        return true;
    }
}
