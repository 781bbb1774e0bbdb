/*
 * Collects the names that the game uses and checks that what they name exists. Some tests search
 * the source text: a pattern finds the calls, and NamesIn pulls the quoted names out of each
 * match. Others open a farm with everything unlocked and read sprites, string keys and animators
 * from its components, adding by hand the templates that the scene does not yet hold. A name that
 * neither way reaches has to be added to the test's own list.
 */
using System.Text.RegularExpressions;
using static Tillhaven.Game.AnimalAnimation;

namespace Tillhaven.Game.Tests;

/// <summary>
/// The game asks for sounds, icons, string keys and animator states by name, which the compiler cannot check.
/// </summary>
public sealed partial class ContentNameTests
{
    /// <summary>A call that takes a sound, or a variable that holds some for such a call.</summary>
    [GeneratedRegex("""
        (   (?<!Animator>\(\)\.) \b(Play|PlayOnce|DOFadeSound) \(
        |   \b(\w+Sounds?|AnimalScream|Moos|Bleats|Squirts|Tunes|Waves|Ambiences) (\s\{[^}]*\})? \s=
        |   \(sound,\svolume\)\s= | \bFind\((?="\w+"\)\?\.Source)
        )   [^;\n]*
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex SoundUse { get; }

    /// <summary>
    /// Finds names written as a literal right after the bracket; one passed in a variable is
    /// missed. The match takes in the closing quote, which Literal needs. That quote stands in a
    /// class because a raw string cannot end in a bare quote beside its delimiter.
    /// </summary>
    [GeneratedRegex("""\b(Sprite\.Icon|AddIcon)\("[^"]+["]""")]
    private static partial Regex IconUse { get; }

    [GeneratedRegex("""\bShippedPages\.AddressOf\("[^"]+["]""")]
    private static partial Regex PageUse { get; }

    [GeneratedRegex("""["](?<text>[^"]+)["]""")]
    private static partial Regex Literal { get; }

    [Fact]
    public void The_sounds_that_the_game_asks_for_are_those_of_the_bank()
    {
        // The search does not find these names, so they are added by hand; without them their
        // clips would count as left over below.
        string[] namedElsewhere = ["Splash", AnimalTemplates.Pig.Name, AnimalTemplates.Unicorn.Name];
        var asked = NamesIn(SoundUse, SourceCode.Of("game", "content/Animals")).Union(namedElsewhere).ToList();
        var bank = SoundBank.Clips.Select(clip => clip.Name).ToList();

        // This way round it finds sounds asked for without a clip; the next assertion finds clips
        // that nothing asks for.
        Assert.Empty(asked.Except(bank));

        // A sound left over is either unused, or asked for in a way that the search above must learn.
        Assert.Empty(bank.Except(asked));
    }

    [Fact]
    public void Every_icon_has_its_file()
    {
        using var farm = OpenFarm();
        var toolBox = UIController.Instance.ToolBox;
        // Joins the names found in the source with sprites that components, crops and tools
        // already hold, which the search for literal names can miss.
        Sprite?[] sprites =
        [
            .. NamesIn(IconUse, SourceCode.Of("game", "content", "services")).Select(Sprite.Icon),
            .. All<Image>().Select(image => image.Sprite),
            .. All<Tree>().Select(tree => tree.TreeSprite),
            .. Crops.All.Select(crop => crop.Icon),
            .. FarmTip.All.Select(tip => Sprite.Icon(tip.Icon)),
            .. toolBox.FieldToolSprites,
            .. toolBox.GoldFieldToolSprites,
        ];

        // An empty image and a sprite with a Camera both fall outside the pattern, so only the
        // rest must have a readable SVG.
        Assert.DoesNotContain(sprites.Distinct(), sprite => sprite is { Camera: null } && sprite.ReadSvg() == null);
    }

    [Fact]
    public void Every_page_that_the_game_opens_is_shipped()
    {
        using var run = new TestRuntime();
        var pages = NamesIn(PageUse, SourceCode.Of("framework", "game", "content")).ToList();

        // Without this, a pattern that no longer matches anything would let the test pass
        // unnoticed.
        Assert.NotEmpty(pages);
        Assert.DoesNotContain(pages, page => !File.Exists(new Uri(ShippedPages.AddressOf(page)).LocalPath));
    }

    /// <summary>
    /// A key can reach a label through any helper's parameter, where no search of the source finds it, and a key
    /// that is missing shows as itself.
    /// </summary>
    [Fact]
    public void Every_fixed_text_has_its_string()
    {
        using var farm = OpenFarm();
        // The shelf is inactive, so what is built on it joins the scene without becoming active;
        // All finds it because it includes inactive nodes.
        var shelf = Scenes.Root.AddChild(new Node("Shelf") { IsActiveSelf = false });
        var hud = UIController.Instance;
        Template[] latecomers =
            [TrialPopups.Pets, TrialPopups.Bike, SaveChoicePopup.Template, hud.PopUpInfoTemplate, hud.WarningTemplate];
        foreach (var template in latecomers)
            shelf.AddChild(template.Build());
        shelf.AddChild(HouseAdPage.Build(FarmTip.All[0], isRewarded: true).Node);
        // Opens the form once for each value it can be given, so that texts shown for just one of
        // them are checked too.
        ConsentForm[] forms = [.. new bool?[] { null, true, false }.Select(ConsentFormLayout.Open)];

        // IsType also fails on null, so a table that does not load stops the test here.
        string table = Assert.IsType<string>(
            Resources.Load<string>(LocalizationManager.LocalizationFileName(SupportedLanguage.English)));
        // Keys are compared without regard to case, so a label may spell its key differently from
        // the table.
        var english = LocalizationManager.ReadEntries(table)
            .Select(entry => entry.Key)
            .ToHashSet(StringComparer.OrdinalIgnoreCase);
        // Both roots are searched, since All covers Scenes.Root alone. ToList gathers the keys
        // now, while the forms are still open; a lazy query would look after they are answered.
        var keys = Scenes.PersistentRoot.GetAllInChildren<StaticLocalization>(includeInactive: true)
            .Concat(All<StaticLocalization>())
            .Select(text => text.Key)
            .ToList();
        // The forms are answered before the assertions, so a failure does not leave them waiting.
        Array.ForEach(forms, form => form.Choose(isAccepted: true));

        Assert.True(keys.Count > 0);
        Assert.Empty(keys.Where(key => !english.Contains(key)).Distinct());
    }

    [Fact]
    public void A_person_has_every_state_and_trigger()
    {
        // These are neither states nor triggers, so they are taken out of the comparison. A new
        // animator parameter in HumanAnimation must be added here, or the test fails.
        string[] parameters =
            [HumanAnimation.Speed, HumanAnimation.Pace, HumanAnimation.Rotation, HumanAnimation.SlashingSpeed];
        // Reflection picks up new public constants by itself. GetValue(null) needs static fields,
        // and OfType drops those that hold no string.
        var names = typeof(HumanAnimation).GetFields().Select(field => field.GetValue(null)).OfType<string>();
        var known = FarmerClips.Set.States.SelectMany(state => state.Triggers.Keys.Append(state.Name));

        Assert.Empty(names.Except(parameters).Except(known));
    }

    [Fact]
    public void Every_other_animator_has_the_states_that_its_owner_plays()
    {
        using var farm = OpenFarm();
        Template[] latecomers =
        [
            AnimalTemplates.Pig, AnimalTemplates.Unicorn, PetTemplates.Cat, PetTemplates.Dog, PetTemplates.Parrot,
            MiniGameTemplates.Sheep, OwlTemplates.Owl,
        ];
        // As in the text test, the inactive shelf brings in animals, pets and the owl for All to
        // find without setting them going.
        var shelf = Scenes.Root.AddChild(new Node("Shelf") { IsActiveSelf = false });
        foreach (var template in latecomers)
            shelf.AddChild(template.Build());

        Play<AnimalController>(animal => animal.Animator, Idle, Walk, Run, Munch, Jump);
        Play<PetController>(pet => pet.Animator, Idle, IdleB, IdleC, Jump, Clicked, Spin);
        Play<SheepWoolCutter>(cutter => cutter.SheepAnimator, IdleB, IdleC);
        Play<Merchand>(merchant => merchant.Anim, "Idle", "Happy");
        Play<SpecialPNJ>(character => character.Animator, "Idle", "Happy");
        Play<KaeporaGaebora>(owl => owl.Animator, KaeporaGaebora.Flying, KaeporaGaebora.Perched);
        Play<Hydravion>(seaplane => seaplane.Plane, Hydravion.TravelState);
        Play<GachaRoot>(reveal => reveal.SceneAnim, GachaRoot.Show);
        Play<UIController>(hud => hud.ShopButton.Require<Animator>(), "ShopButtonIdle");
        // The enum's names serve as state names as they stand, apart from the first, which is left
        // out.
        Play<TutoManager>(tutorial => tutorial.TutoHandRoot, Enum.GetNames<TutoManager.TutoState>()[1..]);
    }

    /// <exception cref="ArgumentException">An animator lacks one of the states.</exception>
    private static void Play<T>(Func<T, Animator?> animatorOf, params string[] states)
        where T : Component
    {
        // Components without an animator are dropped, and the count below then demands at least
        // one, since an empty list would pass without checking anything.
        var animators = All<T>().Select(animatorOf).OfType<Animator>().ToList();
        Assert.True(animators.Count > 0, $"No {typeof(T).Name} is in the scene.");
        foreach (string state in states)
            animators.ForEach(animator => animator.Play(state));
    }

    private static FarmFixture OpenFarm()
    {
        // The caller disposes of the farm. Everything is unlocked, and a step played, before the
        // scene is searched.
        var farm = new FarmFixture();
        farm.Execute("UnlockAll");
        farm.Step();
        return farm;
    }

    private static List<T> All<T>()
        where T : Component => Scenes.Root.GetAllInChildren<T>(includeInactive: true);

    /// <summary>
    /// Works in two passes: the first finds whole calls, the second each quoted text within them,
    /// so a call with two names yields both. Duplicates are kept.
    /// </summary>
    private static IEnumerable<string> NamesIn(Regex use, string source) =>
        use.Matches(source).SelectMany(match => Literal.Matches(match.Value), (_, name) => name.Groups["text"].Value);
}
