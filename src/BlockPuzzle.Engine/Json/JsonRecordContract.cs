using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace BlockPuzzle.Engine.Json;

/// <summary>The serializer settings behind <see cref="Json"/>: one place that says how records look as JSON.</summary>
internal static class JsonRecordContract
{
    public static JsonSerializerOptions CreateOptions(bool indented)
    {
        // Left at their defaults on purpose: names are matched exactly, unknown members are
        // skipped, enums are numbers and the JSON must be strict (no comments, no trailing commas).
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Only members that read back are written; a computed getter is not part of a record.
            IgnoreReadOnlyFields = true,
            IgnoreReadOnlyProperties = true,
            // A NaN float would otherwise make the whole record unwritable.
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Keeps player names in any script readable in stored files; still escapes HTML-sensitive characters.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            WriteIndented = indented,
            IndentSize = 4,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { PutBaseMembersFirst } },
        };
        options.MakeReadOnly();
        return options;
    }

    // The serializer lists a derived class's members before its base's; records read base first.
    private static void PutBaseMembersFirst(JsonTypeInfo contract)
    {
        if (contract.Kind != JsonTypeInfoKind.Object || contract.Properties.Count < 2) return;
        var members = contract.Properties.ToArray();
        var ordered = members.OrderBy(m => m.Order).ThenBy(InheritanceDepth).ToArray();
        if (ordered.SequenceEqual(members)) return;
        contract.Properties.Clear();
        foreach (var member in ordered) contract.Properties.Add(member);
    }

    private static int InheritanceDepth(JsonPropertyInfo member)
    {
        var depth = 0;
        for (var type = (member.AttributeProvider as MemberInfo)?.DeclaringType; type?.BaseType is not null; type = type.BaseType)
            depth++;
        return depth;
    }
}
