/*
 * Turns a list of milestones into an SVG tree. The scale is fixed once, from the last milestone's
 * time and the greatest land count, and all drawing goes through it to reach pixels. The run must
 * therefore be in time order and not empty. Later elements paint over earlier ones, so the curves
 * come after the rules.
 */
using System.Xml.Linq;
using Tillhaven.Content;

namespace Tillhaven.Playtest;

/// <summary>Draws the parcels bought against the time played, with a curve for each world, as SVG.</summary>
public sealed class UnlockChart(IReadOnlyList<Milestone> run)
{
    private const int Width = 900;
    private const int Height = 380;
    private const int Margin = 48;
    private const int ParcelsPerRule = 20;
    private const string Ink = "#4A3B2C";
    private const string Rule = "#E6DDC8";

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] Colours = ["#5A9E2F", "#D9822B", "#1A9E94"];

    /// <summary>
    /// Rounds up past the last milestone: 2 h 50 min gives 3 hours, and exactly 3 h gives 4.
    /// </summary>
    private readonly int _hours = (int)run[^1].Time.TotalHours + 1;
    /// <summary>
    /// At least 1, which keeps the division in Y off zero. A most of 45 parcels gives 3 rules, so
    /// the axis ends at 60.
    /// </summary>
    private readonly int _rules = run.Max(milestone => milestone.Land) / ParcelsPerRule + 1;

    public XElement Draw() => Shape(
        "svg",
        [("viewBox", $"0 0 {Width} {Height}"), ("font-family", "sans-serif"), ("font-size", 13)],
        Shape("rect", [("width", Width), ("height", Height), ("fill", "#FFFBF0")]),
        Text("Parcels bought in each world, by hours of play. A dot is a worker hired.", Width / 2, Margin / 2, Ink),
        Enumerable.Range(0, _hours + 1).Select(HourRule),
        Enumerable.Range(0, _rules + 1).Select(rule => ParcelRule(rule * ParcelsPerRule)),
        run.GroupBy(milestone => milestone.World).Select(Curve));

    /// <summary>
    /// XElement flattens nested sequences, so content may mix elements, arrays of them and plain
    /// text.
    /// </summary>
    private static XElement Shape(string name, (string Name, object Value)[] attributes, params object[] content) =>
        new(Svg + name, attributes.Select(each => new XAttribute(each.Name, each.Value)), content);

    private static XElement Text(string text, int x, int y, string colour) =>
        Shape("text", [("x", x), ("y", y), ("fill", colour), ("text-anchor", "middle")], text);

    private static XElement Line(string path, string colour, int width) =>
        Shape("path", [("d", path), ("fill", "none"), ("stroke", colour), ("stroke-width", width)]);

    /// <summary>
    /// On a 3-hour axis, 1.5 h lands at 48 + 804 / 2 = 450. Whole pixels also keep a culture's
    /// decimal comma out of the path strings.
    /// </summary>
    private int X(TimeSpan time) => Margin + (int)((Width - 2 * Margin) * time.TotalHours / _hours);

    /// <summary>
    /// SVG counts y downward, so more parcels give a smaller value: 30 of 60 gives 332 - 142 = 190.
    /// Multiplying before the integer division keeps the fraction from being cut to zero.
    /// </summary>
    private int Y(int parcels) => Height - Margin - (Height - 2 * Margin) * parcels / (_rules * ParcelsPerRule);

    private XElement[] HourRule(int hour)
    {
        int x = X(TimeSpan.FromHours(hour));
        return [Line($"M{x} {Margin}V{Y(0)}", Rule, 1), Text($"{hour} h", x, Y(0) + Margin / 2, Ink)];
    }

    private XElement[] ParcelRule(int parcels) =>
    [
        Line($"M{Margin} {Y(parcels)}H{Width - Margin}", Rule, 1),
        Text($"{parcels}", Margin / 2, Y(parcels) + 4, Ink),
    ];

    private XElement[] Curve(IGrouping<int, Milestone> world)
    {
        // Worlds count from 1, and a fourth would take the first colour again.
        string colour = Colours[(world.Key - 1) % Colours.Length];
        var last = world.Last();
        // Going across before up makes a stair: the count holds level until the moment of a
        // purchase, then jumps.
        var steps = world.Where(milestone => milestone.Kind == MilestoneKind.Parcel)
            .Select(parcel => $"H{X(parcel.Time)}V{Y(parcel.Land)}");
        return
        [
            Line($"M{X(world.First().Time)} {Y(0)}{string.Concat(steps)}", colour, 2),
            Text($"{WorldContent.Names[world.Key - 1]} {last.Time:h\\:mm}", X(last.Time), Y(last.Land) - 8, colour),
            .. world.Where(milestone => milestone.Kind == MilestoneKind.Worker)
                .Select(hire => Shape("circle", [("cx", X(hire.Time)), ("cy", Y(hire.Land)), ("r", 3), ("fill", Ink)])),
        ];
    }
}
