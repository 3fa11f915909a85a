using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CoinLine.Desktop.Rendering;
using CoinLine.Tests;

namespace CoinLine.Desktop.Tests.Rendering;

[Collection(nameof(AllocationMeasurements))]
public sealed class NativeBindingTests
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    // The runtime binds a native function on its first call and allocates doing so; a painter that draws an element
    // for the first time minutes into a session must find the functions it needs already bound. Binding a bound
    // function again allocates nothing, so any bytes here name a function the painter left for its first frame.
    [Theory]
    [InlineData(typeof(UiPainter))]
    [InlineData(typeof(IconPainter))]
    [InlineData(typeof(TextPainter))]
    [InlineData(typeof(QuadBatcher))]
    [InlineData(typeof(HaloPainter))]
    [InlineData(typeof(RibbonPainter))]
    public void A_painter_binds_every_native_function_it_calls_on_a_frame_when_it_is_loaded(Type painter)
    {
        RuntimeHelpers.RunClassConstructor(painter.TypeHandle);
        var called = NativeCallsOnAFrame(painter);
        Assert.NotEmpty(called);

        var unbound = new List<string>();
        AllocationMeasurements.Start();
        foreach (var function in called)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Marshal.Prelink(function);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
            {
                unbound.Add($"{function.DeclaringType!.Name}.{function.Name}");
            }
        }

        Assert.Empty(unbound);
    }

    // The native functions of Raylib called by the painter's methods (its nested and generated types included),
    // leaving out what only its constructors and Dispose call: those run at load and at the end.
    private static List<MethodInfo> NativeCallsOnAFrame(Type painter)
    {
        var found = new List<MethodInfo>();
        foreach (var type in painter.GetNestedTypes(BindingFlags.NonPublic | BindingFlags.Public).Append(painter))
        {
            foreach (var method in type.GetMethods(Declared))
            {
                if (method.Name != nameof(IDisposable.Dispose))
                {
                    AddNativeCalls(method, found, 0);
                }
            }
        }

        return found;
    }

    private static void AddNativeCalls(MethodBase caller, List<MethodInfo> found, int depth)
    {
        var il = caller.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            return;
        }

        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] != OpCodes.Call.Value || Resolve(caller.Module, BitConverter.ToInt32(il, i + 1)) is not MethodInfo callee)
            {
                continue;
            }

            // Only the rendering layer names the binding itself; the tests know it by its namespace.
            if (callee.DeclaringType?.Namespace != "Raylib_cs")
            {
                continue;
            }

            if ((callee.Attributes & MethodAttributes.PinvokeImpl) != 0)
            {
                if (!found.Contains(callee))
                {
                    found.Add(callee);
                }
            }
            else if (depth < 2)
            {
                // A managed overload of the binding calls its native function in turn.
                AddNativeCalls(callee, found, depth + 1);
            }
        }
    }

    private static MethodBase? Resolve(Module module, int token)
    {
        try
        {
            return module.ResolveMethod(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
