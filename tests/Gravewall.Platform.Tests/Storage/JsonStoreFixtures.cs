/*
 * Sample types that the JSON store tests write and read. Their default values are chosen to differ
 * from zero or from one another, so a field that is wrongly written, skipped or reset shows up.
 * One type is deliberately unsupported.
 */
namespace Gravewall.Platform.Tests.Storage;

public enum Difficulty
{
    Easy,
    Normal,
    /// <summary>
    /// The gap after Normal makes the stored number, 5, differ from the position in the list, 2.
    /// </summary>
    Hard = 5,
}

public enum Medal : byte
{
    None,
    /// <summary>
    /// Above 127, so it fits a byte but not a signed one.
    /// </summary>
    Gold = 200,
}

/// <summary>One field of every kind the storage rules treat differently.</summary>
public sealed class ProfileRecord
{
    public const int MaxLevel = 40;

    public static int instancesCreated = 1;

    public int level = 3;
    public string name = "Ada";
    [NonSerialized] public int cachedRank = 99;
    [StoredField] private int _seed = 7;
    private int _framesSinceSave = 8;
    public Difficulty difficulty = Difficulty.Hard;
    /// <summary>
    /// 1099511627776, too large for a 32-bit integer.
    /// </summary>
    public long coins = 1L << 40;
    public float speed = 0.1f;

    public int Lives { get; set; } = 11;

    public int Seed => _seed;

    public int FramesSinceSave => _framesSinceSave;
}

public struct Point
{
    public float x;
    public float y;
}

public sealed class Stats
{
    public int hp = 10;
    public int mana = 5;
}

/// <summary>Every supported field type, including nesting and a reference to its own type.</summary>
public sealed class SaveRecord
{
    public bool tutorialDone;
    public int level;
    public byte lives;
    public short shortValue;
    public ushort ushortValue;
    public sbyte sbyteValue;
    public uint uintValue;
    public ulong ulongValue;
    public long score;
    public float speed;
    public double ratio;
    /// <summary>
    /// Not null by default, so a stored null has to overwrite something to be noticed; stats works
    /// the same way.
    /// </summary>
    public string? title = "untitled";
    public Difficulty difficulty;
    public Medal medal;
    public int[] scores = [];
    public List<string> names = [];
    public Difficulty[] unlocked = [];
    public Point aim;
    public Stats? stats = new();
    public List<Stats> history = [];
    public Point[] path = [];
    /// <summary>
    /// Left null, because creating a record here would create another inside it without end.
    /// </summary>
    public SaveRecord? next;
}

public sealed class RecordWithDictionary
{
    /// <summary>
    /// Stays empty in the test, so it is the field's type that is refused and not its content.
    /// </summary>
    public Dictionary<string, int> table = [];
}
