/*
 * Asks ItemRule about each pair of item kind and moment in the enums, so a value added without a
 * rule fails with its name in the message.
 */
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Items;

public class ItemRuleTests
{
    [Fact]
    public void Every_item_has_a_rule_for_the_purchase_and_for_the_turn()
    {
        var gm = new GameFixture().Gm;

        foreach (var kind in Enum.GetValues<E_ItemInfo>())
            foreach (var moment in Enum.GetValues<E_ItemMoment>())
            {
                var rule = Record.Exception(() => gm.ItemRule(new ItemMerchandise(kind), moment));
                Assert.True(rule is null, $"{kind} has no rule at {moment}: {rule?.Message}");
            }
    }
}
