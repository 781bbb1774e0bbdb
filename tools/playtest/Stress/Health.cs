/*
 * Judges whether the running game is still sound, reading it through its controllers' singletons
 * and keeping no state between calls. The checks end in Require, which throws a
 * StepFailedException that describes the scene, so the first check to fail ends the step.
 * CheckWayBack also acts: Answer closes what is open, one step at a time, until the farm stays
 * free, and CheckFarm then goes over the display, the camera and the steering. The game must be
 * launched first, as even the failure message reads the player.
 */
using Tillhaven.Framework;
using Tillhaven.Game;

namespace Tillhaven.Playtest;

/// <summary>What must hold of the game whatever is done to it. A check that fails is a failed step.</summary>
public static class Health
{
    /// <summary>
    /// Bounds the turns of CheckWayBack. An answer takes a turn, and so does a spell of quiet or a
    /// farm check that something interrupts.
    /// </summary>
    private const int MostAnswers = 60;
    private const float SecondsPerAnswer = 0.7f;
    /// <summary>
    /// Serves twice: as the quiet that must pass before the farm counts as free, and as the time
    /// that a mini-game is played in one answer.
    /// </summary>
    private const float SettlingSeconds = 3;
    private const float LongestGlanceSeconds = 15;
    private const float StrideSeconds = 0.2f;
    /// <summary>
    /// A farmer who has come no farther than this after a stride's time counts as stuck.
    /// </summary>
    private const float ShortestStride = 0.05f;

    /// <summary>
    /// Directions on the ground: X stands for the world's X, and Y for its Z.
    /// </summary>
    private static readonly Vector2[] Headings = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    /// <summary>Whether nothing is open that keeps the player from the farm.</summary>
    public static bool IsFree => !Interruptions.IsPending;

    private static GameController Game => GameController.Instance;

    private static UIController Hud => UIController.Instance;

    private static bool IsOnPier => WorldController.Instance.CurrentWorld.SectionFinal.IsInFinalSection;

    public static void CheckBalances()
    {
        // IsFinite refuses NaN and both infinities, so a positive infinity fails here too, under
        // the same message.
        Require(Game.CurrencyAmount >= 0 && double.IsFinite(Game.CurrencyAmount.Mantis), "The coins are below zero.");
        Require(GameController.GameSave.HCBalance >= 0, "The gems are below zero.");
        Require(Game.Inventory.Values.All(amount => amount >= 0), "A crop's stock is below zero.");
    }

    /// <summary>Leaves whatever is open as a calm player would, and checks that the farm is all there again.</summary>
    public static void CheckWayBack(Hands hands)
    {
        for (int answers = 0; answers < MostAnswers; answers++)
        {
            // Being free for an instant is not enough, as something may be about to open. The wait
            // must run its full three seconds with nothing opening, and CheckFarm must then end
            // undisturbed; otherwise the next turn answers what has come up.
            if (!IsFree)
                Answer(hands);
            else if (!hands.WaitUntil(() => !IsFree, SettlingSeconds) && CheckFarm(hands))
                return;
        }

        // Reached only when the turns are used up. An open popup decides which of the two messages
        // is told.
        Require(false, Hud.IsPopupOpened ? "A popup cannot be left." : "The farmer stays frozen.");
    }

    /// <summary>The names of the screens, scenes and modes that the player is in.</summary>
    public static IEnumerable<string> Sights()
    {
        // An entry is null when its screen or mode is not on, and only the others are returned.
        string?[] sights =
        [
            $"World{WorldController.Instance.CurrentWorldIndex}",
            Game.CurrentMinigame?.GetType().Name,
            Game.Minimap.IsActive ? "Map" : null,
            Game.GachaDiorama.IsPlaying ? "Reveal" : null,
            Game.Player.IsOnbike ? "Bike" : null,
            Game.Player.IsSuperFarmer ? "GoldenTools" : null,
            Hud.ShopPanel.IsOpened ? "Shop" : null,
            Hud.UnlockSkinTuto.IsActive ? "OutfitHint" : null,
            Hud.TapToSkipButton.Node.IsActive ? "Travel" : null,
            TutoManager.Instance.IsInTutorial ? "Tutorial" : null,
            AdsManager.Instance.IsAdOnScreen ? "Ad" : null,
            Hud.ShopPanel.ConfirmPurchase.Node.IsActive ? "ConfirmPurchase" : null,
            Hud.SkinScreen.Node.IsActive ? "Gallery" : null,
            Hud.Bubble.Target?.Get<SpecialPNJ>()?.GetType().Name,
        ];
        return sights.OfType<string>()
            .Concat(OutPets().Where(pet => pet.Node.IsActive).Select(pet => $"Pet{pet.ID}"))
            .Concat(Hud.OpenedPopUps.Select(popup => popup.GetType().Name));
    }

    public static string DescribeScreen() =>
        $"\n  reading: {string.Join(" | ", Hands.Texts.Select(element => element.Text?.ReplaceLineEndings(" ")))}";

    /// <summary>The pets that go about with the farmer, whether in sight or put away by a scene.</summary>
    private static IEnumerable<PetController> OutPets() =>
        new[] { Game.Pet1, Game.Pet2, Game.FlyingPet }.Select(pet => pet.IfAlive()).OfType<PetController>();

    /// <summary>
    /// Takes one step per call, and the order of the cases matters: the prompts that need a certain
    /// button come before Back. A mini-game is played on only while it shows no button to close it
    /// and no popup is open; otherwise Back is tried.
    /// </summary>
    private static void Answer(Hands hands)
    {
        // The first visit to the pets cannot end without one.
        if (Hands.CanTap("Pick me!"))
            hands.Tap("Pick me!");
        // The question about ads, asked before anything else, has no way out but an answer.
        else if (Hands.CanTap(StressedGame.ConsentQuestion) && Hands.CanTap("Accept"))
            hands.Tap("Accept");
        else if (Hands.CanTap("CloseAd"))
            hands.Tap("CloseAd");
        else if (Game.CurrentMinigame is { } game && !Hud.CloseMiniGameButton.Node.IsActive && !Hud.IsPopupOpened)
            hands.Play(game, SettlingSeconds);
        else
            hands.Back();
        // Lets the game run on, so that the next turn sees what the answer has done.
        hands.Wait(SecondsPerAnswer);
    }

    /// <summary>False when something opened before the check was through.</summary>
    private static bool CheckFarm(Hands hands)
    {
        // The checks down to the pets read the state as it stands. The two after them let the game
        // run, so something may open meanwhile; that excuses a failure there and makes the result
        // false.
        Require(Time.Scale == 1, "Time stands still.");
        Require(Hud.GameScreen.IsActive && Hud.ButtonRoot.IsActive, "The display stays hidden.");
        Require(Hud.ToolBox.Node.IsActive, "The tools stay hidden.");
        Require(Hud.SpritesRoot.IsActive, "What flies from the farm stays hidden.");
        // The signs may be hidden on the pier, but the barn display may not.
        Require(Hud.BarnHUDRoot.IsActive && (Hud.SignRoot.IsActive || IsOnPier), "The signs stay hidden.");
        Require(!Hud.MiniGameScreen.IsActive, "A mini-game's screen stays up.");
        Require(Game.Player.VisualRoot.IsActive, "The farmer stays hidden.");
        Require(OutPets().All(pet => pet.Node.IsActive), "The pets stay hidden.");
        Require(hands.WaitUntil(IsFarmerInView, LongestGlanceSeconds) || !IsFree, "The camera stays away.");
        // One heading that works is enough, since a fence or a stall may block the others. Any
        // stops at the first success.
        Require(Headings.Any(heading => CanStride(hands, heading) || !IsFree), "The farmer cannot be steered.");
        return IsFree;
    }

    /// <summary>
    /// Following the farmer is not enough: the camera must also have come close enough for him to
    /// be within the window.
    /// </summary>
    private static bool IsFarmerInView() => CameraRig.Instance.Target == Game.Player.Node
        && new Rect(Vector2.Zero, Screen.Size).Contains(ScreenPointOf(Game.Player.Node));

    private static Vector2 ScreenPointOf(Node node) => Game.GameCamera.WorldToScreen(node.Position).AsVector2();

    private static bool CanStride(Hands hands, Vector2 heading)
    {
        // The start is kept so that the goal stays one parcel away from it, instead of moving on
        // with the farmer.
        var start = Game.Player.Node.Position;
        hands.Steer(() => start + new Vector3(heading.X, 0, heading.Y) * Parcel.Size, StrideSeconds);
        return Route.Gap(start, Game.Player.Node.Position) > ShortestStride;
    }

    public static void Require(bool holds, string otherwise)
    {
        if (holds)
            return;

        // The invariant culture writes the decimals alike on every system, so that reports can be
        // compared.
        string place = FormattableString.Invariant($"{Game.Player.Node.Position:0.##}");
        string sights = string.Join(", ", Sights());
        throw new StepFailedException($"{otherwise}\n  in {sights}\n  the farmer at {place}{DescribeScreen()}");
    }
}
