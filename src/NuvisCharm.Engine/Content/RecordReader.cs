/*
 * Turns one YAML document into an object by reflection. ReadDocument parses the text and hands the
 * root mapping to ReadRecord, which creates the object and calls Read for each member. Read picks
 * a method by the kind of node and the wanted type, and those for lists, dictionaries,
 * constructors and records call Read again for what they hold. Scalars that name content go back
 * to the library, which may start another reader for another file.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace NuvisCharm.Engine.Content;

/// <summary>
/// Fills records from one YAML file. A mapping sets the public members of the same names, whatever
/// their case; a tag such as <c>!EnemyData</c> picks a subclass; a short list such as <c>[x, y]</c>
/// calls a value's constructor; and a name stands for a picture, a sound or another record.
/// </summary>
sealed class RecordReader(ContentLibrary library, string file)
{
    const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public object ReadDocument(Type type, string yaml, Action<object>? onCreated)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(yaml));
        }
        catch (Exception exception) when (exception is YamlException or InvalidOperationException or ArgumentException)
        {
            throw ContentException.At(file, (exception as YamlException)?.Start.Line ?? 1, exception.Message.ReplaceLineEndings(" "));
        }

        return stream.Documents is [{ RootNode: YamlMappingNode root }]
            ? ReadRecord(type, root, onCreated)
            : throw ContentException.At(file, 1, "expected keys and values");
    }

    object? Read(Type type, YamlNode node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        try
        {
            // The order of the cases counts. Only unquoted text can be missing or null, so a
            // quoted "null" stays text. A sequence fills a list if the type is an array or has one
            // type argument; otherwise its items are constructor arguments.
            return node switch
            {
                YamlScalarNode { Style: ScalarStyle.Plain, Value: "" } => throw new ContentException("a value is missing"),
                YamlScalarNode { Style: ScalarStyle.Plain, Value: "null" or "~" } when !type.IsValueType => null,
                YamlScalarNode scalar => ReadScalar(type, scalar.Value ?? ""),
                YamlSequenceNode items when ElementType(type) is { } element => ReadList(type, element, items),
                YamlSequenceNode items => Construct(type, items.Children),
                YamlMappingNode map when type.GenericTypeArguments is [var key, var value] => ReadDictionary(key, value, map),
                _ => ReadRecord(type, (YamlMappingNode)node, null),
            };
        }
        catch (ContentException exception) when (!exception.IsLocated)
        {
            // The innermost node catches first and adds its line; outer calls then let the located
            // exception pass.
            throw Mistake(node, exception.Message);
        }
    }

    object ReadScalar(Type type, string text)
    {
        if (type == typeof(Sprite))
            return library.Sprite(text);
        if (type == typeof(AudioClip))
            return library.Sound(text);
        // This may answer with a record that is still being filled, if files refer to each other
        // in a circle.
        if (ContentLibrary.FolderOf(type) is not null)
            return library.Record(type, text);
        if (type == typeof(Color) && Color.TryParse(text, out var color))
            return color;
        // Enum.TryParse also takes numbers, so IsDefined turns away those that match no member.
        if (type.IsEnum && Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member))
            return member;

        try
        {
            return type == typeof(FloatRange)
                ? new FloatRange(float.Parse(text, CultureInfo.InvariantCulture))
                : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or InvalidCastException)
        {
            throw new ContentException($"'{text}' is no {type.Name}");
        }
    }

    static Type? ElementType(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [var element] } => element,
        _ => null,
    };

    object ReadList(Type type, Type element, YamlSequenceNode items)
    {
        var array = Array.CreateInstance(element, items.Children.Count);
        for (var i = 0; i < array.Length; i++)
            array.SetValue(Read(element, items[i]), i);
        // An array already fits an interface such as IReadOnlyList; a type such as List is built
        // by passing the array to its constructor.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }

    IDictionary ReadDictionary(Type key, Type value, YamlMappingNode map)
    {
        var dictionary = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(key, value))!;
        foreach (var entry in map)
            dictionary[Read(key, entry.Key)!] = Read(value, entry.Value);
        return dictionary;
    }

    object Construct(Type type, IList<YamlNode> values)
    {
        // The first constructor that fits wins: its parameters must all be primitives or enums,
        // and those beyond the given values need defaults. For a FloatRange, [1, 2] takes the one
        // with Min and Max, and [1] the one with a single value.
        foreach (var constructor in type.GetConstructors())
        {
            var parameters = constructor.GetParameters();
            if (values.Count <= parameters.Length && parameters.Skip(values.Count).All(parameter => parameter.HasDefaultValue)
                && parameters.All(parameter => parameter.ParameterType.IsPrimitive || parameter.ParameterType.IsEnum))
            {
                var arguments = parameters.Select((p, i) => i < values.Count ? Read(p.ParameterType, values[i]) : p.DefaultValue);
                return constructor.Invoke([.. arguments]);
            }
        }
        throw new ContentException($"{values.Count} values make no {type.Name}");
    }

    object ReadRecord(Type declared, YamlMappingNode map, Action<object>? onCreated)
    {
        var type = map.Tag.IsEmpty ? declared : Subclass(declared, map);
        if (type.IsAbstract || type.GetConstructor([]) is null)
            throw Mistake(map, $"keys and values make no {type.Name}");

        var record = Activator.CreateInstance(type)!;
        (record as Asset)?.Name = Path.GetFileNameWithoutExtension(file);
        // This must come before the loop: a member may name a record that refers back to this one,
        // and that lookup has to find this object.
        onCreated?.Invoke(record);
        // Init-only properties can be filled here too, since reflection may call their setters
        // after construction.
        foreach (var (key, value) in map)
        {
            if (type.GetProperty(key.ToString(), AnyCase) is { CanWrite: true } property)
                property.SetValue(record, Read(property.PropertyType, value));
            else if (type.GetField(key.ToString(), AnyCase) is { } field)
                field.SetValue(record, Read(field.FieldType, value));
            else
                throw Mistake(key, $"{type.Name} has no key '{key}'");
        }

        // The record is only noted here, as records it refers to may not be filled yet; the
        // library runs the checks when the outermost read is done.
        if (record is ICheckedContent checkable)
            library.CheckLater(checkable, file, map.Start.Line);
        return record;
    }

    /// <summary>
    /// A tag is looked up in the declared type's own assembly and namespace, and the type found
    /// must be assignable to the declared one.
    /// </summary>
    Type Subclass(Type declared, YamlNode node) =>
        declared.Assembly.GetType($"{declared.Namespace}.{node.Tag.Value.TrimStart('!')}") is { } type && type.IsAssignableTo(declared)
            ? type
            : throw Mistake(node, $"{node.Tag} is no kind of {declared.Name}");

    ContentException Mistake(YamlNode node, string message) => ContentException.At(file, node.Start.Line, message);
}
