using Vorn.Sdk.MediationMax;

namespace VornGames.Velkor;

/// <summary>The mediation service found an ad. A monitor may still refuse it.</summary>
public sealed class AdLoadSucceededEvent : MaxAdLoadEvent
{
    public AdLoadSucceededEvent(AdType adType, string adUnitId, TimeSpan loadTime, MediatedAd ad, bool hasDiagnostics)
        : base(adType, adUnitId)
    {
        AddDiagnosticField("revenue", Math.Max(0, ad.Revenue));
        AddDiagnosticField("revenue_precision", ad.RevenuePrecision ?? Missing);
        if (hasDiagnostics)
            AddAuction(loadTime, ad.Waterfall);
    }

    public override string EventName => "load_succeeded";
}
