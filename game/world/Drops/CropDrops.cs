namespace Tillhaven.Game;

// The kinds of solid item. Each marks the drops of one crop, and adds no behaviour.

public sealed class AppleDrop : Drop;

public sealed class CornDrop : Drop;

public sealed class EggplantDrop : Drop;

public sealed class LemonDrop : Drop;

public sealed class OrangeDrop : Drop;

public sealed class PeachDrop : Drop;

public sealed class SugarCaneDrop : Drop;

public sealed class SunflowerDrop : Drop;

public sealed class TomatoDrop : Drop;

public sealed class TurnipDrop : Drop;

public sealed class WeedDrop : Drop;

public sealed class WheatDrop : Drop;
