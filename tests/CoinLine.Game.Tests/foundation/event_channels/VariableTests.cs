/*
 * Checks the float reference, which reads either its own constant or a shared variable depending
 * on useConstant, and the variables behind it, whose base type can set and copy but gives no
 * meaning to a change.
 */
using CoinLine.Foundation.Variables;

namespace CoinLine.Game.Tests.Foundation.EventChannels;

public sealed class VariableTests
{
    [Fact]
    public void Reference_from_a_float_reads_its_constant_until_switched_to_the_variable()
    {
        // The float constructor turns useConstant on, so the assigned variable is ignored at first
        // even though it holds 7.
        var reference = new FloatReference(2.5f) { variable = new FloatVariable { value = 7f } };
        Assert.Equal(2.5f, reference.Value);

        reference.useConstant = false;
        Assert.Equal(7f, reference.Value);
        reference.variable.ApplyChange(1f);
        // The implicit conversion reads through to the variable at this moment, so it sees 7 + 1 =
        // 8 and no earlier copy.
        float read = reference;
        Assert.Equal(8f, read);
    }

    [Fact]
    public void Empty_reference_reads_a_zero_constant()
    {
        var reference = new FloatReference();
        Assert.True(reference.useConstant);
        Assert.Equal(0f, reference.Value);
        // No variable was assigned, and reading must then fall back to 0 and not throw.
        reference.useConstant = false;
        Assert.Equal(0f, reference.Value);
    }

    [Fact]
    public void Float_variable_adds_changes_and_copies_values()
    {
        var v = new FloatVariable { value = 1f };
        v.ApplyChange(0.5f);
        Assert.Equal(1.5f, v.value);
        v.ApplyChange(new FloatVariable { value = 2f });
        Assert.Equal(3.5f, v.value);
        v.SetValue(new FloatVariable { value = -1f });
        Assert.Equal(-1f, v.value);
    }

    [Fact]
    public void Base_variable_sets_and_copies_but_leaves_changes_to_subclasses()
    {
        var v = new BaseVariable<int>();
        v.SetValue(4);
        // Neither form of ApplyChange does anything on the base type, so 4 stays 4. A subclass
        // that needs addition, as FloatVariable does, must supply it.
        v.ApplyChange(10);
        v.ApplyChange(new BaseVariable<int> { Value = 10 });
        Assert.Equal(4, v.Value);
        v.SetValue(new BaseVariable<int> { value = 9 });
        Assert.Equal(9, v.value);
    }
}
