/*
 * Turns an estate into JSON for the save store and back, token by token. Reading collects the
 * properties in whatever order they come and only then checks them together, because which ones
 * are needed depends on the state. Each value is read with the reader standing on its first token
 * and left on its last, which is what lets the property loop step from one name to the next.
 * Refusals are thrown as JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Mall.Game.Items;

namespace Mall.Game.Estates;

/// <summary>
/// The saved form of an estate: "Key", "State", and the two prices only once the estate is no
/// longer <see cref="State.NotAvailable"/>. Enumerations are encoded the way the store encodes
/// them. A record that cannot make a sound estate is refused as invalid JSON, which the store
/// reports with its key.
/// </summary>
internal sealed class EstateRecordConverter : JsonConverter<Estate>
{
    /// <summary>
    /// Ends on the record's closing brace, as the serializer demands of a converter. A repeated
    /// property overwrites the earlier one, and a missing "State" counts as NotAvailable.
    /// </summary>
    public override Estate Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Expect(ref reader, JsonTokenType.StartObject, "an estate record");
        string? key = null;
        var state = State.NotAvailable;
        Price? startPrice = null;
        Price? currentPrice = null;
        while (NextProperty(ref reader, out var name))
        {
            switch (name)
            {
                case "Key":
                    Expect(ref reader, JsonTokenType.String, "\"Key\"");
                    key = reader.GetString();
                    break;
                case "State":
                    state = JsonSerializer.Deserialize<State>(ref reader, options);
                    // A bare number can deserialize into an enum without naming a member, so a
                    // state of 7 would get through without this check.
                    if (!Enum.IsDefined(state)) throw new JsonException($"\"State\" {(int)state} is not an estate state.");
                    break;
                case "StartPrice":
                    startPrice = ReadPrice(ref reader, options, name);
                    break;
                case "CurrentPrice":
                    currentPrice = ReadPrice(ref reader, options, name);
                    break;
                default:
                    // Skip passes over a whole object or array and stays put on a simple value, so
                    // the next read lands on a name or the closing brace.
                    reader.Skip();
                    break;
            }
        }

        if (key == null) throw new JsonException("The estate record has no \"Key\".");
        // Prices found in such a record are dropped; EstatesFactory sees no start price and prices
        // the estate from the sheet.
        if (state == State.NotAvailable) return new Estate(key, State.NotAvailable);
        if (startPrice == null || currentPrice == null)
            throw new JsonException($"The estate record of \"{key}\" is {state} but lacks its \"StartPrice\" or \"CurrentPrice\".");
        // This constructor turns CanBuy with an empty current price into Bought, so the estate may
        // differ from the state read.
        return new Estate(key, startPrice, currentPrice, state);
    }

    public override void Write(Utf8JsonWriter writer, Estate value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("Key", value.Key);
        writer.WritePropertyName("State");
        JsonSerializer.Serialize(writer, value.State, options);
        // An unopened estate is written without prices even when it has them, so the next load
        // takes the sheet's current price.
        if (value.State != State.NotAvailable && value.StartPrice is { } start && value.CurrentPrice is { } current)
        {
            WritePrice(writer, "StartPrice", start, options);
            WritePrice(writer, "CurrentPrice", current, options);
        }

        writer.WriteEndObject();
    }

    private static Price ReadPrice(ref Utf8JsonReader reader, JsonSerializerOptions options, string property)
    {
        Expect(ref reader, JsonTokenType.StartObject, $"\"{property}\"");
        Item[]? items = null;
        while (NextProperty(ref reader, out var name))
        {
            if (name != "value")
            {
                reader.Skip();
                continue;
            }

            items = JsonSerializer.Deserialize<Item[]>(ref reader, options);
        }

        // A missing "value" and an explicit null both end here; an empty array passes.
        if (items == null) throw new JsonException($"\"{property}\" has no \"value\" array.");
        foreach (var item in items)
        {
            if (item == null) throw new JsonException($"\"{property}\" holds an empty item.");
            if (!Enum.IsDefined(item.Type)) throw new JsonException($"\"{property}\" holds the unknown item type {(int)item.Type}.");
        }

        return new Price(items);
    }

    /// <summary>
    /// The item fields are written by hand and must keep names that the Item deserialization in
    /// ReadPrice understands.
    /// </summary>
    private static void WritePrice(Utf8JsonWriter writer, string property, Price price, JsonSerializerOptions options)
    {
        writer.WriteStartObject(property);
        writer.WritePropertyName("value");
        writer.WriteStartArray();
        foreach (var item in price.Value)
        {
            writer.WriteStartObject();
            writer.WritePropertyName("Type");
            JsonSerializer.Serialize(writer, item.Type, options);
            writer.WriteNumber("Count", item.Count);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    /// <summary>Moves to the next property's value; false at the end of the object.</summary>
    private static bool NextProperty(ref Utf8JsonReader reader, out string name)
    {
        if (!reader.Read()) throw new JsonException("The record ends early.");
        if (reader.TokenType == JsonTokenType.EndObject)
        {
            name = string.Empty;
            return false;
        }

        // Inside an object a token that isn't its end is a property name, so the string can't be
        // null.
        name = reader.GetString()!;
        if (!reader.Read()) throw new JsonException("The record ends early.");
        return true;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token, string what)
    {
        if (reader.TokenType != token) throw new JsonException($"Expected {what} to be {token}, found {reader.TokenType}.");
    }
}
