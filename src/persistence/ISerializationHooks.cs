namespace CoinLine.Persistence;

/// <summary>Calls a serializer makes around storing an object, so that it can keep a stored form of its own.</summary>
public interface ISerializationHooks
{
    void OnBeforeSerialize();

    void OnAfterDeserialize();
}
