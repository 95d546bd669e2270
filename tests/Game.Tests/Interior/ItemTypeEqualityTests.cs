/*
 * Checks that ItemType compares by exact name, through its operators, both Equals overloads and
 * its hash code, and that null and foreign objects are handled.
 */
using Restorer.Economy.Interior;

namespace Restorer.Game.Tests.Interior;

public sealed class ItemTypeEqualityTests
{
    [Theory]
    [InlineData("Sofa", "Sofa", true)]
    [InlineData("Sofa", "sofa", false)]
    [InlineData("Sofa", "Sofa ", false)]
    [InlineData("", "", true)]
    public void Two_types_are_equal_exactly_when_their_names_match_case_sensitively(string a, string b, bool equal)
    {
        ItemType left = new(a), right = new(b);

        Assert.Equal(equal, left == right);
        Assert.Equal(!equal, left != right);
        Assert.Equal(equal, left.Equals(right));
        Assert.Equal(equal, left.Equals((object)right));
        // Checked in one direction only, because unequal values may share a hash code.
        if (equal) Assert.Equal(left.GetHashCode(), right.GetHashCode());
    }

    [Fact]
    public void A_type_and_nothing_are_unequal_two_nothings_are_equal_and_another_kind_of_object_is_never_equal()
    {
        // Declared as ItemType, so the comparisons below go through the type's own operators even
        // when both sides are null.
        ItemType? none = null, alsoNone = null;
        var sofa = new ItemType("Sofa");

        Assert.False(sofa == none);
        Assert.False(none == sofa);
        Assert.True(none == alsoNone);
        Assert.False(sofa.Equals(null));
        // The cast selects the object overload, which must reject a string even with the same text
        // as the name.
        Assert.False(sofa.Equals((object)"Sofa"));
    }
}
