/*
 * Guards enums whose numeric values serve as array indexes: one test checks that their numbers run
 * from 0 without gaps, the other that the rarity count and the known-rarity check agree with the
 * declared rarities.
 */
using Cratelore.Global.Currency;
using Cratelore.Sound;
using Cratelore.Vraskers;

namespace Cratelore.Tests.Catalog;

public class EnumTablesTests
{
    // Tables by rarity, by currency and by sound event are arrays indexed by the value's number.
    [Theory]
    [InlineData(typeof(VraskerRarity))]
    [InlineData(typeof(CurrencyType))]
    [InlineData(typeof(SoundEvent))]
    public void Values_that_index_tables_are_numbered_from_0_without_gaps(Type enumType)
    {
        // Sorting makes declaration order irrelevant, while two names sharing a number would
        // repeat it, as in 0, 1, 1 against 0, 1, 2, and fail.
        var numbers = Enum.GetValuesAsUnderlyingType(enumType).Cast<object>().Select(Convert.ToInt32).Order();

        Assert.Equal(Enumerable.Range(0, Enum.GetNames(enumType).Length), numbers);
    }

    [Fact]
    public void A_table_by_rarity_has_a_row_for_every_rarity_and_none_beyond()
    {
        Assert.Equal(VraskerRarities.Count, Enum.GetValues<VraskerRarity>().Length);
        Assert.All(Enum.GetValues<VraskerRarity>(), rarity => Assert.True(VraskerRarities.IsKnown(rarity)));
        Assert.False(VraskerRarities.IsKnown((VraskerRarity)VraskerRarities.Count));
        Assert.False(VraskerRarities.IsKnown((VraskerRarity)(-1)));
    }
}
