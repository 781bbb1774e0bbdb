namespace Tillhaven.Game;

// Two buckets take turns: the full one slides away as the empty one comes under the next teat.
public sealed partial class MiniGameCow
{
    /// <summary>How far to the side a bucket waits.</summary>
    public const float BucketAside = 2;

    public const float BucketHeight = 0.032f;

    private const float BucketDelay = 0.25f;
    private const float SlideSeconds = 0.6f;
    private const float FillSeconds = 0.2f;

    private static readonly Vector3 NoMilk = new(0.25f, 0.03f, 0.25f);
    private static readonly Vector3 FullOfMilk = new(0.35f);

    private bool _changingMilkBucket;

    public required Node[] MilkBuckets { get; init; }

    /// <summary>The milk in each bucket, which is scaled to its level.</summary>
    public required Node[] MilkRoots { get; init; }

    private int CurrentBucket => _currentUdder % 2;

    private Vector3 UnderCurrentUdder => CurrentUdder.Node.Position.WithY(BucketHeight);

    private void ChangeMilkBucket()
    {
        _changingMilkBucket = true;
        ReleaseUdders();
        Tween.Delay(BucketDelay, SlideBuckets).LinkTo(this);
    }

    private void SlideBuckets()
    {
        var (empty, full) = (MilkBuckets[CurrentBucket], MilkBuckets[1 - CurrentBucket]);
        MilkRoots[CurrentBucket].LocalScale = NoMilk;
        empty.SetActive(true);

        float side = _currentUdder % 4 < 2 ? BucketAside : -BucketAside;
        full.TweenLocalX(side, SlideSeconds).Ease(Ease.InOutQuad).LinkTo(this);
        empty.TweenPosition(UnderCurrentUdder, SlideSeconds).Ease(Ease.InOutQuad).LinkTo(this).OnComplete(() =>
        {
            full.SetActive(false);
            _changingMilkBucket = false;
        });
    }

    private void RefreshCurrentMilkBucket(float ratio)
    {
        MilkBuckets[CurrentBucket].Position = UnderCurrentUdder;
        MilkRoots[CurrentBucket].TweenScale(Vector3.Lerp(NoMilk, FullOfMilk, ratio), FillSeconds)
            .Ease(Ease.InQuad)
            .LinkTo(this);
    }
}
