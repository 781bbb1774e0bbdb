namespace VornGames.Velkor;

/// <summary>All that the kit offers a game.</summary>
public interface IVelkor : IVelkorInitialization, IVelkorAds, IVelkorAnalytics, IVelkorPrivacy;
