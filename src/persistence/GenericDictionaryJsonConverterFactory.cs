/*
 * Lets System.Text.Json store the dictionary for whatever key and value types it is closed over.
 * The factory recognises the generic type and creates a matching converter by reflection, which
 * passes only the pair list through a small wrapper object. Reading ends with the hook that
 * rebuilds the lookup tables.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace CoinLine.Persistence;

/// <summary>Stores a <see cref="GenericDictionary{TKey,TValue}"/> as {"list": [{"key": …, "value": …}, …]}, with its hooks.</summary>
public sealed class GenericDictionaryJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(GenericDictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class Converter<TKey, TValue> : JsonConverter<GenericDictionary<TKey, TValue>>
        where TKey : notnull
    {
        public override GenericDictionary<TKey, TValue> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var stored = JsonSerializer.Deserialize<Stored>(ref reader, options) ?? new Stored();
            // A missing or null list gives an empty dictionary. Setting the list alone leaves
            // lookups empty, so the hook must follow.
            var dictionary = new GenericDictionary<TKey, TValue> { list = stored.list ?? [] };
            dictionary.OnAfterDeserialize();
            return dictionary;
        }

        public override void Write(Utf8JsonWriter writer, GenericDictionary<TKey, TValue> value, JsonSerializerOptions options)
        {
            value.OnBeforeSerialize();
            // Serializing the dictionary itself here would lead back into this converter without
            // end; the wrapper avoids that.
            JsonSerializer.Serialize(writer, new Stored { list = value.list }, options);
        }

        private sealed class Stored
        {
            [JsonInclude]
            public List<GenericDictionary<TKey, TValue>.KeyValuePair>? list;
        }
    }
}
