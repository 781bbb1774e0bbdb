/*
 * Builds the farm with three worlds that the travel tests share, and gives FarmFixture the steps
 * for moving about in it. Start makes the worlds from one text that differs in its biome word. Fly
 * strings the steps together: it opens the way to the plane, boards it, waits out the trip and
 * answers the welcome.
 */
namespace Tillhaven.Game.Tests;

/// <summary>
/// Three small worlds of one shape, so that whatever leaks from one into another finds a place there.
/// </summary>
public static class Archipelago
{
    /// <summary>
    /// The numbers around the map are parcel coordinates, so quay2 at column -3, row -1 is reported
    /// as -3_-1. Tests replace exact pieces of this text, spaces included, and a piece that no
    /// longer matches is silently left as it was.
    /// </summary>
    public const string Text = """
        [world]
        biome Meadow
        start yard
        [economy]
        Corn   2 1
        Wheat  3 2
        Turnip 7 4
        [map]
            -3    -2   -1    0    1     2
         3  .     .    .     .    .     end
         2  .     .    .     .    .     walk
         1  .     .    shop  barn .     turnip
         0  far   next lane  yard corn  wheat
        -1  quay2 .    quay1 .    .     .
        [section]
        barn   open barn Corn 100 Wheat 200 Turnip 400
        shop   open merchant Corn Wheat Turnip
        yard   open
        lane   open
        corn   open field Corn
        wheat  open field Wheat
        turnip open field Turnip
        quay1  open dock
        [section]
        next   open
        [section]
        far    open
        quay2  1m dock
        [final]
        walk   1m boardwalk
        end    1m boardwalk, seaplane
        """;

    public static MiniMapController Map => MiniMapController.Instance;

    public static int WorldIndex => WorldController.Instance.CurrentWorldIndex;

    /// <summary>
    /// A changed text for the second world must still contain the word Meadow, or it will not
    /// become the Highland.
    /// </summary>
    public static FarmFixture Start(string second = Text) => new(farm =>
    {
        farm.FirstWorld = Text;
        farm.LaterWorlds = [second.Replace("Meadow", "Highland"), Text.Replace("Meadow", "Tropics")];
    });

    extension(FarmFixture farm)
    {
        public void OpenMap() => farm.TapAndWait("Map");

        public void TapAndWait(string target, float seconds = 1)
        {
            farm.Hands.Tap(target);
            farm.Run(seconds);
        }

        public void GoToSeaplane()
        {
            farm.Open("walk");
            farm.Open("end");
            farm.StandOn("end", z: 1);
            farm.Run(1);
        }

        /// <summary>Takes the seaplane, and answers the welcome if there is one.</summary>
        public void Fly()
        {
            farm.GoToSeaplane();
            // The seconds beyond the flight leave room for the fade, the load and the popup.
            farm.TapAndWait("ToolButton", SeaplaneFlight.Seconds + 4);
            if (Hands.CanTap("LetsGo"))
                farm.TapAndWait("LetsGo");
        }
    }
}
