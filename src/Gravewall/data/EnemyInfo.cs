namespace Gravewall;

/// <summary>An enemy record of the same sheet family; kept with the data manager, read by no flow of the game.</summary>
public sealed class EnemyInfo
{
    private const int FieldCount = 12;

    public int indexNum;
    public string indexString = "";
    public float hp = 100f;
    public float maxHp = 100f;
    public float moveSpeed = 5f;
    public float angularSpeed = 720f;
    public float playerDetectingRange = 10f;
    public float playerChaseRange = 50f;
    public float basicBulletSpeed = 5f;
    public float basicBulletFireInterval = 2f;
    public float distToTarget;
    public float minDistToTarget = 8f;
    public float maxDistToTarget = 16f;

    /// <summary>An enemy from a row marked "#" (hit points keep their default), or null for any other line.</summary>
    public static EnemyInfo? ParserRecord(string enemyInfoRecord)
    {
        var fields = enemyInfoRecord.Split(SheetFields.Separator);
        if (fields[0] != SheetFields.DataRowMarker)
            return null;
        if (fields.Length < FieldCount)
            throw new DataRowException($"an enemy row needs {FieldCount} fields, this one has {fields.Length}");
        return new EnemyInfo
        {
            indexString = fields[2],
            maxHp = SheetFields.ParseFloat(fields[3], "most hit points"),
            moveSpeed = SheetFields.ParseFloat(fields[4], "move speed"),
            angularSpeed = SheetFields.ParseFloat(fields[5], "turn speed"),
            playerDetectingRange = SheetFields.ParseFloat(fields[6], "detecting range"),
            playerChaseRange = SheetFields.ParseFloat(fields[7], "chase range"),
            basicBulletSpeed = SheetFields.ParseFloat(fields[8], "bullet speed"),
            basicBulletFireInterval = SheetFields.ParseFloat(fields[9], "fire interval"),
            minDistToTarget = SheetFields.ParseFloat(fields[10], "nearest distance"),
            maxDistToTarget = SheetFields.ParseFloat(fields[11], "farthest distance"),
        };
    }

    /// <summary>Takes the damage off the hit points; true when none are left.</summary>
    public bool TakeDamage(float srcDamage)
    {
        hp -= srcDamage;
        return hp <= 0f;
    }
}
