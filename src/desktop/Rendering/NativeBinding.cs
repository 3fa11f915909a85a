using System.Reflection;
using System.Runtime.InteropServices;

namespace CoinLine.Desktop.Rendering;

/// <summary>
/// Binds native entry points before their first call. The runtime binds a native function lazily and allocates
/// while doing so (about 40 B each), so an element first drawn minutes into a session would allocate on that
/// frame; painters bind what they call when they are made instead.
/// </summary>
internal static class NativeBinding
{
    /// <summary>Binds every native overload named in <paramref name="names"/> of <paramref name="type"/>; a name with none is a fault in the caller.</summary>
    public static void Bind(Type type, params ReadOnlySpan<string> names)
    {
        var methods = type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        foreach (var name in names)
        {
            var bound = false;
            foreach (var method in methods)
            {
                if (method.Name == name && (method.Attributes & MethodAttributes.PinvokeImpl) != 0)
                {
                    Marshal.Prelink(method);
                    bound = true;
                }
            }

            if (!bound)
            {
                throw new ArgumentException($"{type.Name}.{name} is not a native function", nameof(names));
            }
        }
    }
}
