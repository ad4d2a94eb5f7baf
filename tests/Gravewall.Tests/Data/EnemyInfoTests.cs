/*
 * Checks how an enemy is read from one tab-separated row, and how damage lowers its hit points.
 */
namespace Gravewall.Tests.Data;

public class EnemyInfoTests
{
    [Fact]
    public void A_marked_row_gives_an_enemy_whose_hit_points_keep_their_default()
    {
        // The nine cells after the name fill the nine numbers in order. maxHp becomes 40 while hp
        // stays at 100, and a row not marked "#" gives null.
        var enemy = EnemyInfo.ParserRecord("#\t7\tGhoul\t40\t1.5\t360\t6\t30\t4\t2.5\t3\t9")!;

        Assert.Equal("Ghoul", enemy.indexString);
        Assert.Equal([40f, 1.5f, 360f, 6f, 30f, 4f, 2.5f, 3f, 9f],
            [enemy.maxHp, enemy.moveSpeed, enemy.angularSpeed, enemy.playerDetectingRange, enemy.playerChaseRange,
             enemy.basicBulletSpeed, enemy.basicBulletFireInterval, enemy.minDistToTarget, enemy.maxDistToTarget]);
        Assert.Equal(100f, enemy.hp);
        Assert.Null(EnemyInfo.ParserRecord("Marker\tNo\tName\tMaxHp\t1\t2\t3\t4\t5\t6\t7\t8"));
    }

    [Fact]
    public void Damage_kills_when_the_hit_points_reach_zero()
    {
        var enemy = new EnemyInfo();

        // From the default 100, a hit of 99.5 leaves 0.5 and returns false; the next 0.5 reaches
        // exactly 0 and returns true.
        Assert.False(enemy.TakeDamage(99.5f));
        Assert.True(enemy.TakeDamage(0.5f));
        Assert.Equal(0f, enemy.hp);
    }
}
