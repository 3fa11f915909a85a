/*
 * Raises events and looks up components on a scene object, turning a missing event or component
 * into a log line or a failure callback instead of an exception. The lookups rest on the object's
 * own GetComponent; the required forms add the error log, and the callback forms run their action
 * before returning the component.
 */
using CoinLine.Platform.Scene;

namespace CoinLine.Foundation.Utilities.Extensions;

/// <summary>Event raising and component lookups on scene objects that report what is missing.</summary>
public static class SceneObjectExtensions
{
    public static void Trigger(this SceneObject self, Action? evt)
    {
        if (evt is null)
        {
            PLogger.LogWarning(self.Name + ": tried to invoke a null event.");
            return;
        }

        evt();
    }

    /// <summary>
    /// The data's text is built only for the warning; a present event receives the data itself.
    /// </summary>
    public static void Trigger<T>(this SceneObject self, Action<T>? evt, T data)
    {
        if (evt is null)
        {
            PLogger.LogWarning(self.Name + ": tried to invoke a null event of " + typeof(T).Name + " with data " + data);
            return;
        }

        evt(data);
    }

    /// <summary>The object's component of type T, or null with an error logged.</summary>
    public static T? GetComponentRequired<T>(this SceneObject self) where T : class
    {
        var component = self.GetComponent<T>();
        if (component is null)
        {
            PLogger.LogError("Could not find " + typeof(T).Name + " on " + self.Name);
        }

        return component;
    }

    /// <summary>
    /// A missing component is silent here: the callback is skipped and null is returned.
    /// </summary>
    public static T? GetComponent<T>(this SceneObject self, Action<T> callback) where T : class
    {
        var component = self.GetComponent<T>();
        if (component is not null)
        {
            callback(component);
        }

        return component;
    }

    public static T? GetComponentRequired<T>(this SceneObject self, Action<T> callback) where T : class
    {
        // The overload without a callback has already logged the error when this is null.
        var component = GetComponentRequired<T>(self);
        if (component is not null)
        {
            callback(component);
        }

        return component;
    }

    /// <summary>
    /// Exactly one of the two actions is called, before the method returns.
    /// </summary>
    public static T? GetComponent<T>(this SceneObject self, Action<T> success, Action failure) where T : class
    {
        var component = self.GetComponent<T>();
        if (component is null)
        {
            failure();
            return null;
        }

        success(component);
        return component;
    }
}
