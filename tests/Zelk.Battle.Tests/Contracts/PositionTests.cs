/*
 * Pins the edge cases of Position: comparison near zero, normalizing tiny vectors, negative zero
 * and the bounds of the indexer.
 */
using System;

namespace Battle.Tests;

public sealed class PositionTests
{
    [Fact]
    public void The_operator_has_a_strict_tolerance_and_Equals_has_none()
    {
        Assert.True(Position.zero == new Position(0.000009f, 0));
        // A difference of 0.00001 already counts as unequal, while 0.000009 does not.
        Assert.True(Position.zero != new Position(0.00001f, 0));
        Assert.False(Position.zero.Equals(new Position(0.000009f, 0)));
    }

    [Fact]
    public void Only_a_vector_with_a_length_has_a_direction()
    {
        // The length is 5, so the components become 3/5 and 4/5.
        Assert.Equal(new Position(0.6f, 0.8f), new Position(3, 4).normalized);
        Assert.Equal(Position.zero, new Position(0.000001f, 0).normalized);
    }

    [Fact]
    public void The_sign_of_zero_never_shows()
    {
        // Plain float negation of 0 gives -0, which the operator must not let through.
        Assert.False(float.IsNegative((-Position.zero).x));
        Assert.Equal(0, new Position(-0f, -0f, -0f).GetHashCode());
    }

    [Fact]
    public void The_indexer_reaches_three_components_and_no_more()
    {
        // The initializer goes through the indexer's setter, replacing the 2.
        var position = new Position(1, 2, 3) { [1] = 5 };

        var error = Assert.Throws<IndexOutOfRangeException>(() => position[3] = 9);
        Assert.Equal("Invalid Position index!", error.Message);
        Assert.Equal([1, 5, 3], new[] { position[0], position[1], position[2] });
    }
}
