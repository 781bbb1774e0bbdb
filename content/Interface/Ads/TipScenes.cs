/*
 * Builds the small animated farm scenes that FarmTip refers to. Each scene method starts from
 * Islet, makes one looping clip, adds props and people, and ends in Playing, which puts an
 * Animator on the islet. Clip tracks find their targets by node name, so the name given to
 * AddModel and the one given to Toss, Drop, Plant or clip.Move must match. The bodies and the
 * ground mesh are made once and shared, while each call returns a new tree of nodes.
 */
namespace Tillhaven.Content;

/// <summary>The islets that play in house ads. They move whatever the game's time does.</summary>
public static class TipScenes
{
    private const float IsletScale = 1.35f;
    private const float LoopSeconds = 2.6f;

    private static Biome Biome => Biome.Meadow;

    /// <summary>
    /// Made on first use and kept; AddPerson calls Build on it for each figure that a scene needs.
    /// </summary>
    private static HumanBody Farmer => field ??= new HumanBody(Outfits.BasePlayer);

    private static HumanBody Worker => field ??= new HumanBody(Outfits.BaseWorker);

    private static Mesh IsletMesh => field ??= ShapeIslet().ToMesh();

    /// <summary>Corn and pumpkins spring up under a windmill, to the farmer's delight.</summary>
    public static Node Field()
    {
        // The area keeps scattered plants off the crop bed, whose cells run from x -2.8 to 0.2 and
        // z -2.6 to -0.6.
        var islet = Islet(seed: 3, Scatter.Area(new Vector3(-0.9f, 0, -1.1f), new Vector2(3.6f, 2.8f)));
        // One loop lasts 7.8 seconds. The sails make one whole turn in it, so they end at the
        // angle where they began and the repeat does not show.
        var clip = AnimationClip.Loop(3 * LoopSeconds).Turn("Sails", roll: Curve.Linear((0, 0), (1, 360)));
        CropModel[] rows = [CropModels.Pumpkin, CropModels.Tomato, CropModels.Corn];
        foreach (var (row, crop) in rows.Index())
        {
            for (int column = 0; column < 4; column++)
            {
                var spot = new Vector3(column - 2.8f, 0, row - 2.6f);
                // The start grows with column plus row, so the crops spring up in a diagonal wave,
                // from 0.02 of the loop in the first corner to 0.02 + 5 * 0.035 = 0.195 in the
                // last.
                Plant(islet.AddChild("Cell", spot), crop, $"Crop{row}{column}", clip, 0.02f + (column + row) * 0.035f);
            }
        }

        // The windmill's own spinner is switched off so that it does not turn the sails against
        // the clip.
        islet.Put("Windmill", 1.9f, 2.1f, yaw: 12).GetInChildren<Spinner>()?.IsEnabled = false;
        islet.Put("Tree", -2.5f, 2.6f);
        islet.Put("Fence", -2.3f, 0.5f);
        islet.Put("Scarecrow", -0.6f, 1.1f);
        islet.Put("HayBale", 3, -0.3f, yaw: 40);
        islet.AddPerson(Farmer, StandingClips.Dance(), 2.1f, -2.1f, yaw: 195);
        return Playing(islet, clip);
    }

    /// <summary>Coins hop from a dancing merchant's stall to the farmer.</summary>
    public static Node Market()
    {
        var islet = Islet(seed: 5);
        var clip = AnimationClip.Loop(LoopSeconds);
        islet.AddModel("Stall", Biome.Stall, new Vector3(-0.9f, 0, 1.5f));
        islet.AddPerson(Villagers.MerchantBody, StandingClips.Dance(), -2, -1.6f, yaw: 165);
        islet.AddPerson(Farmer, StandingClips.Proud(), 2, -1.9f, yaw: 205);
        islet.Put("TallTree", 2.7f, 2.7f);
        islet.Put("Crate", 1.6f, 0.8f, yaw: 20);
        islet.Put("Sacks", 2.9f, 0.3f, yaw: -30);
        islet.Put("Barrel", -3.2f, 0.2f);
        islet.Put("FlowerBed", 0, -3.1f);
        const int coins = 6;
        for (int i = 0; i < coins; i++)
        {
            islet.AddModel($"Coin{i}", ItemModels.Coin, new Vector3(-1.5f, 1.2f, -1.9f));
            // Lags of 0, 1/6, 2/6 and so on spread the coins evenly over the loop, so there is a
            // steady stream of them.
            Toss(clip, $"Coin{i}", lag: (float)i / coins);
        }

        return Playing(islet, clip);
    }

    /// <summary>Apples rain from a shaking tree.</summary>
    public static Node Orchard()
    {
        var islet = Islet(seed: 8);
        // A whole number of shakes fits the loop, so the tree's swing joins up where the clip
        // starts again.
        var clip = AnimationClip.Loop(LoopSeconds).Turn("AppleTree", roll: Curve.Wave(2.5f, cycles: 8));
        islet.Put(TreeModels.Apple.Build(), 0.9f, -0.6f);
        islet.Put(TreeModels.Lemon.Build(), -2.6f, 2.5f).LocalScale = new Vector3(0.8f);
        islet.AddPerson(Farmer, StandingClips.Dance(), -1.7f, -2.3f, yaw: 160);
        islet.Put("Beehive", -3.1f, 0.2f);
        islet.Put("Crate", 2.8f, -2.4f, yaw: 25);
        islet.Put("FlowerBush", 3, 2.2f);
        const int apples = 5;
        for (int i = 0; i < apples; i++)
        {
            // Multiplying by 3 modulo 5 visits the columns in the order 0, 3, 1, 4, 2, so apples
            // that fall one after another land apart and no two share a column. The last term
            // alternates the depth between -2 and -1.6.
            var spot = new Vector3(0.3f + i * 3 % apples * 0.38f, 0, -2 + i % 2 * 0.4f);
            islet.AddModel($"Apple{i}", TreeModels.Apple.Fruit, spot);
            Drop(clip, $"Apple{i}", lag: (float)i / apples);
        }

        return Playing(islet, clip);
    }

    /// <summary>Two workers celebrate a full barn.</summary>
    public static Node Barnyard()
    {
        var islet = Islet(seed: 2);
        var clip = AnimationClip.Loop(LoopSeconds);
        islet.AddModel("Barn", Biome.Barn.Normal, new Vector3(-0.6f, 0, 1.7f));
        islet.AddPerson(Worker, StandingClips.Dance(), -2.3f, -2, yaw: 165);
        islet.AddPerson(Worker, StandingClips.Dance(), 2.2f, -2, yaw: 200);
        islet.Put("Haystack", 2.8f, 0.9f);
        islet.Put("TallTree", 2.9f, 3);
        for (int i = 0; i < 3; i++)
        {
            islet.AddModel($"Sack{i}", ItemModels.Sack, new Vector3(i * 0.8f - 0.8f, 0, -2.2f));
            // The sine runs twice in a loop and its negative half is cut to 0, so each sack hops
            // twice, up to 0.5, and rests in between. A lag of 1/6 of the loop is a third of a
            // hop's cycle, which staggers the three sacks evenly.
            clip.Move($"Sack{i}", y: Lagging(i / 6f, time => Math.Max(0, MathF.Sin(time * 2 * MathF.Tau)) * 0.5f));
        }

        return Playing(islet, clip);
    }

    /// <summary>
    /// The ground is one slab, tinted by the biome, with two flat sheets of water around it. The
    /// white sheet reaches less far than the shallow water but lies 0.02 higher, so it shows as a
    /// rim of foam along the beach.
    /// </summary>
    private static Shape ShapeIslet()
    {
        var slab = new Slab(Biome, Vector3.Zero, Sides.All);
        return Group(
            slab.Top(GroundKind.Turf).Recolor((_, color) => color * Biome.Grass),
            slab.Cliff.Recolor((_, color) => color * Biome.Earth),
            slab.Beach.Recolor((_, color) => color * Biome.Sand),
            Water(Palette.White, reach: 1.03f, depth: 0.01f),
            Water(Biome.ShallowWater, reach: 1.13f, depth: 0.03f)).Scale(IsletScale, 0.8f, IsletScale);

        // Makes water from the beach's own outline: it is widened by reach, then each point is set
        // to one height just below sea level, which flattens the slope.
        Shape Water(Color color, float reach, float depth) => slab.Beach
            .Warp(point => (point * reach).WithY(TerrainModels.SeaLevel - depth))
            .Recolor((_, _) => color);
    }

    private static Node Islet(int seed, params IEnumerable<Bounds> keepOut)
    {
        var islet = new Node("Islet");
        islet.AddModel("Ground", IsletMesh);
        // Scaled like the ground mesh, so that the plants spread as widely as the turf.
        islet.AddChild(Scatter.Dress(Biome, GroundKind.Turf, seed, keepOut)).LocalScale = new Vector3(IsletScale);
        return islet;
    }

    /// <summary>
    /// Returns the node that it was given, so a scene or a person can be set playing in the middle
    /// of an expression. People carry an Animator of their own, apart from the islet's.
    /// </summary>
    private static Node Playing(Node node, AnimationClip clip) =>
        node.Add(new Animator(new AnimationSet(new AnimationState("Play", clip))) { IsUnscaled = true }).Node;

    private static Node Put(this Node islet, string prop, float x, float z, float yaw = 0) =>
        islet.Put(PropCatalogue.Named(prop).Build(Biome), x, z, yaw);

    /// <summary>
    /// Hands back the placed node, which lets callers go on to scale it or look inside it.
    /// </summary>
    private static Node Put(this Node islet, Node thing, float x, float z, float yaw = 0)
    {
        (thing.LocalPosition, thing.LocalAngles) = (new Vector3(x, 0, z), new Vector3(0, yaw, 0));
        return islet.AddChild(thing);
    }

    private static void AddPerson(this Node islet, HumanBody body, AnimationClip clip, float x, float z, float yaw) =>
        islet.Put(Playing(body.Build().Root, clip), x, z, yaw).LocalScale = new Vector3(1.2f);

    private static void Plant(Node cell, CropModel crop, string name, AnimationClip clip, float start)
    {
        cell.AddModel("Soil", TerrainModels.Soil).Tint = Biome.WetSoil;
        cell.AddModel("Sprout", crop.Sprout);
        cell.AddModel(name, crop.Ripe);
        // The ripe crop is absent until start, swells to 1.25, settles at 1 and shrinks away over
        // the last 0.05 of the loop, so both ends match at 0. The keys stay in order only while
        // start is below 0.89. Soil and sprout have no track and stay put.
        clip.Scale(name, [(0, 0), (start, 0), (start + 0.03f, 1.25f), (start + 0.06f, 1), (0.95f, 1), (1, 0)]);
    }

    /// <summary>
    /// A coin travels 3.3 sideways along an arc that peaks at 9 * 0.5 * 0.5 = 2.25 halfway. It
    /// spins two whole turns per loop, so the angle joins up, and the lag gives each coin a
    /// different starting angle.
    /// </summary>
    private static void Toss(AnimationClip clip, string name, float lag) => clip
        .Move(name, x: Lagging(lag, time => time * 3.3f), y: Lagging(lag, time => 9 * time * (1 - time)))
        .Scale(name, Lagging(lag, PopInAndOut))
        .Turn(name, yaw: Curve.Linear((0, lag * 360), (1, lag * 360 + 720)));

    /// <summary>
    /// The fall takes the first half of the loop, from 2.45 down to 0.25 with a bounce, and the
    /// apple then lies still until it shrinks away.
    /// </summary>
    private static void Drop(AnimationClip clip, string name, float lag) => clip
        .Move(name, y: Lagging(lag, time => 0.25f + 2.2f * (1 - Ease.OutBounce.At(Math.Min(1, time * 2)))))
        .Scale(name, Lagging(lag, PopInAndOut));

    // Nothing at both ends of the loop, which hides the jump back to the start.
    private static float PopInAndOut(float time) => Math.Clamp((Math.Min(time, 1 - time) - 0.03f) * 14, 0, 1.2f);

    /// <summary>
    /// Shifts a formula over 0 to 1 along the loop and wraps it: with a lag of 0.5, time 0.9 reads
    /// the formula at 0.4. The wrap puts a jump in the middle of the clip for coins and apples,
    /// which PopInAndOut covers by scaling them to 0 there.
    /// </summary>
    private static Curve Lagging(float lag, Func<float, float> formula) =>
        Curve.Of(time => formula(Scalars.Repeat(time + lag, 1)), samples: 60);
}
