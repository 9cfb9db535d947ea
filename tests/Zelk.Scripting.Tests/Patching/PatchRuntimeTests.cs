/*
 * Checks that PatchRuntime swaps methods of Shop for those of a patch assembly and puts the old
 * ones back. Patch builds such an assembly in memory, with one static method per name, and Load
 * applies it. Total shows the outcome, since it adds the private Price and Tax: without a patch,
 * Total(3) is 3 * 10 + 1 = 31.
 */
using System;
using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using Zelk.Scripting.Patching;

namespace Zelk.Scripting.Tests.Patching;

public sealed class PatchRuntimeTests : IDisposable
{
    private readonly PatchRuntime runtime = new(typeof(Shop).Assembly);
    private readonly Shop shop = new();

    /// <summary>
    /// xUnit calls this after each test, so replaced methods do not carry over to the next one. It
    /// may follow an Unload in the test itself.
    /// </summary>
    public void Dispose() => runtime.Unload();

    [Fact]
    public void A_patch_changes_a_result_and_unloading_restores_it()
    {
        Assert.Equal(31, shop.Total(3));

        runtime.Load(Patch(100, "Price"), checkNew: true);
        // Price(3) becomes 300 and Tax stays 1. The overload without a parameter keeps its 7, so
        // the signature counts as well as the name.
        Assert.Equal((301, 7), (shop.Total(3), shop.Price()));

        runtime.Unload();
        Assert.Equal(31, shop.Total(3));
    }

    [Fact]
    public void A_second_patch_takes_the_place_of_the_first_unless_checked()
    {
        runtime.Load(Patch(100, "Price", "Tax"), checkNew: true);

        Assert.Throws<InvalidOperationException>(() => runtime.Load(Patch(5, "Price"), checkNew: true));
        Assert.Equal(600, shop.Total(3));

        // The new patch replaces the old one as a whole: Price gives 15, and Tax, which it does
        // not name, returns to 1.
        runtime.Load(Patch(5, "Price"), checkNew: false);
        Assert.Equal(16, shop.Total(3));
    }

    [Theory]
    [InlineData("Discount", "Shop.Discount")]
    [InlineData("Price", "replaced twice")]
    public void A_faulty_patch_changes_nothing(string secondMethod, string expected)
    {
        runtime.Load(Patch(2, "Tax"), checkNew: true);

        var error = Assert.ThrowsAny<Exception>(() => runtime.Load(Patch(100, "Price", secondMethod), false));

        Assert.Contains(expected, error.Message);
        // The earlier patch is still in force, 30 + 3 * 2 = 36. The valid first method of the
        // faulty patch was not applied either.
        Assert.Equal(36, shop.Total(3));
    }

    /// <summary>An assembly in which each named method of the shop returns its argument times a factor.</summary>
    private static MemoryStream Patch(int factor, params string[] methods)
    {
        var assembly = new PersistedAssemblyBuilder(new AssemblyName("Patch"), typeof(object).Assembly);
        TypeBuilder type = assembly.DefineDynamicModule("Patch").DefineType("Fixes");
        foreach ((int number, string name) in methods.Index())
        {
            // The number keeps the names apart even when a method is listed twice. The shop is
            // argument 0 of the static method, so the count is argument 1.
            MethodBuilder body = type.DefineMethod(
                $"Fix{number}", MethodAttributes.Static, typeof(int), [typeof(Shop), typeof(int)]);
            body.SetCustomAttribute(new(typeof(ReplacesAttribute).GetConstructors()[0], [typeof(Shop).FullName, name]));
            ILGenerator il = body.GetILGenerator();
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Ldc_I4, factor);
            il.Emit(OpCodes.Mul);
            il.Emit(OpCodes.Ret);
        }

        type.CreateType();
        var image = new MemoryStream();
        assembly.Save(image);
        // Saving leaves the position at the end, and a reader would find nothing there.
        image.Position = 0;
        return image;
    }

    public sealed class Shop
    {
        public int Total(int count) => Price(count) + Tax(count);

        public int Price() => 7;

        /// <summary>
        /// Inlined into Total, the body would run there without a call, and a patch would have no
        /// effect on the result.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private int Price(int count) => count * 10;

        [MethodImpl(MethodImplOptions.NoInlining)]
        private int Tax(int count) => Math.Sign(count);
    }
}
