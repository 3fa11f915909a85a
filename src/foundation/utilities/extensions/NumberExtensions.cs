namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Linear mapping of a number from one range to another.</summary>
public static class NumberExtensions
{
    /// <summary>Maps <paramref name="number"/> from [xMin, xMax] to [yMin, yMax]; an empty or inverted source range returns it unchanged.</summary>
    public static float Map(this float number, float xMin, float xMax, float yMin, float yMax)
    {
        var span = xMax - xMin;
        if (span < float.Epsilon)
        {
            return number;
        }

        return (number - xMin) * (yMax - yMin) / span + yMin;
    }

    public static float Remap(this float number, float xMin, float xMax, float yMin, float yMax, bool shouldClamp = false)
    {
        var result = Map(number, xMin, xMax, yMin, yMax);
        return shouldClamp ? Clamp(result, yMin, yMax) : result;
    }

    /// <summary>Computed in single precision.</summary>
    public static double Remap(this double number, double xMin, double xMax, double yMin, double yMax, bool shouldClamp = false) =>
        Remap((float)number, (float)xMin, (float)xMax, (float)yMin, (float)yMax, shouldClamp);

    /// <summary>Computed in single precision and truncated toward zero before clamping.</summary>
    public static int Remap(this int number, int xMin, int xMax, int yMin, int yMax, bool shouldClamp = false)
    {
        var result = (int)Map(number, xMin, xMax, yMin, yMax);
        if (!shouldClamp)
        {
            return result;
        }

        if (result < yMin)
        {
            return yMin;
        }

        return result > yMax ? yMax : result;
    }

    private static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }
}
