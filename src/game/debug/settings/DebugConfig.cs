using System.Globalization;
using System.Reflection;

namespace Gridvale.QA;

/// <summary>
/// Overrides configuration values on a test machine without a new build: every plain setting of every configuration
/// object is looked up in the machine's preferences by a key made of its type and the path of fields to it.
/// </summary>
public static class DebugConfig
{
    private const BindingFlags c_instanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Reads every setting of the project's configuration objects from the machine's preferences.</summary>
    public static void Load() => Load(ProjectConfig.Instance.Configs, CreatePlatformReader());

    /// <summary>Reads every setting of these objects. A value that does not convert ends the load with its error.</summary>
    public static void Load(IEnumerable<object> configs, IDebugConfigReader reader)
    {
        Log.Info("DebugSettings: Loading settings");
        using (reader)
        {
            foreach (object config in configs)
            {
                var values = new List<Value>();
                FindValues(config, values);
                foreach (var value in values)
                {
                    if (reader.Load(value) is { } stored)
                    {
                        value.Write(stored);
                    }
                }
            }
        }
    }

    public static IDebugConfigReader CreatePlatformReader() => new DebugConfigReader_Preferences();

    /// <summary>Appends every setting under the object, in the order its fields are declared.</summary>
    public static void FindValues(object root, List<Value> values) => Walk(root, root.GetType(), [], values.Add, null);

    /// <summary>Adds the object's screen, or a group named after its type, with its settings, under the group.</summary>
    public static void FindSettings(object root, Group group)
    {
        var type = root.GetType();
        Group node = type.GetCustomAttribute<ConfigMetaData>() is { } meta
            ? group.GetCreateGroup<Group>(meta.Group).GetCreateGroup<Screen>(meta.Name)
            : group.GetCreateGroup<Group>(type.Name);
        WalkInto(root, type, [], node);
    }

    /// <summary>The type with that full name, from this program first and then from every loaded module.</summary>
    public static Type? GetType(string typeName) => Type.GetType(typeName)
        ?? AppDomain.CurrentDomain.GetAssemblies().Select(assembly => assembly.GetType(typeName)).FirstOrDefault(t => t is not null);

    /// <summary>Whether a field holds a plain setting rather than an object to walk into.</summary>
    public static bool IsLeaf(Type type) => type.IsEnum || type.IsPrimitive || type == typeof(string)
        || type == typeof(decimal) || type == typeof(DateTime);

    /// <summary>A field's name as written: an automatic property's field goes by the property's name.</summary>
    public static string NameOf(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf('>') is > 0 and var end ? rest[..end] : field.Name;

    // Lists and callbacks are no settings and no objects of settings either.
    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(c_instanceFields)
        .Where(field => IsLeaf(field.FieldType) || !(typeof(IEnumerable).IsAssignableFrom(field.FieldType)
            || typeof(Delegate).IsAssignableFrom(field.FieldType) || field.FieldType.IsPointer || field.FieldType == typeof(Type)))
        .OrderBy(field => field.MetadataToken);

    private static void Walk(object current, Type owner, List<FieldInfo> parents, Action<Value> found, Group? into)
    {
        foreach (var field in Fields(current.GetType()))
        {
            if (IsLeaf(field.FieldType))
            {
                found(new Value(NameOf(field), owner, field, current, [.. parents], [.. field.GetCustomAttributes<ConfigValueMetaData>()]));
            }
            else if (field.GetValue(current) is { } nested && !parents.Exists(parent => parent.FieldType == field.FieldType))
            {
                // A field whose object refers back to one of its own kind above it is not walked again.
                parents.Add(field);
                Walk(nested, owner, parents, found, into);
                parents.RemoveAt(parents.Count - 1);
            }
        }
    }

    private static void WalkInto(object current, Type owner, List<FieldInfo> parents, Group node)
    {
        foreach (var field in Fields(current.GetType()))
        {
            if (IsLeaf(field.FieldType))
            {
                node.Settings.Add(new Value(NameOf(field), owner, field, current, [.. parents], [.. field.GetCustomAttributes<ConfigValueMetaData>()]));
            }
            else if (field.GetValue(current) is { } nested && !parents.Exists(parent => parent.FieldType == field.FieldType))
            {
                Group child = node is Screen ? node.GetCreateGroup<Group>(NameOf(field)) : node.GetCreateGroup<Screen>(NameOf(field));
                parents.Add(field);
                WalkInto(nested, owner, parents, child);
                parents.RemoveAt(parents.Count - 1);
            }
        }
    }

    /// <summary>One node of the settings tree.</summary>
    public abstract class Setting(string name)
    {
        public string Name { get; } = name;

        public string TextName => Name;

        public virtual void Save(IDebugConfigWriter writer)
        {
        }
    }

    /// <summary>One plain setting, and the object that holds it.</summary>
    public sealed class Value(
        string name,
        Type owner,
        FieldInfo variable,
        object currentValue,
        IReadOnlyList<FieldInfo> parents,
        IReadOnlyList<ConfigValueMetaData> alternateValues) : Setting(name)
    {
        public Type Owner { get; } = owner;

        public FieldInfo Variable { get; } = variable;

        public IReadOnlyList<FieldInfo> Parents { get; } = parents;

        public object CurrentValue { get; } = currentValue;

        public IReadOnlyList<ConfigValueMetaData> AlternateValues { get; } = alternateValues;

        /// <summary>The type's full name, "/", then the fields that lead to the setting, joined by ".".</summary>
        public string Key => $"{Owner.FullName}/{string.Join('.', Parents.Select(NameOf).Append(Name))}";

        public override void Save(IDebugConfigWriter writer) => writer.Save(this);

        /// <summary>Converts a stored value to the setting's type and writes it into the object that holds it.</summary>
        public void Write(object stored)
        {
            var type = Variable.FieldType;
            object converted = type.IsEnum
                ? Enum.Parse(type, Convert.ToString(stored, CultureInfo.InvariantCulture)!)
                : Convert.ChangeType(stored, type, CultureInfo.InvariantCulture);
            Variable.SetValue(CurrentValue, converted);
        }
    }

    /// <summary>Settings that belong together.</summary>
    public class Group(string name) : Setting(name)
    {
        public List<Setting> Settings { get; } = [];

        /// <summary>The first child group of any kind with that name, or a new one of kind T at the end.</summary>
        public Group GetCreateGroup<T>(string name)
            where T : Group
        {
            if (Settings.OfType<Group>().FirstOrDefault(group => group.Name == name) is { } found)
            {
                return found;
            }

            Group created = typeof(T) == typeof(Screen) ? new Screen(name) : new Group(name);
            Settings.Add(created);
            return created;
        }

        public override void Save(IDebugConfigWriter writer) => writer.Save(this);
    }

    /// <summary>A group that an editor shows as a screen of its own.</summary>
    public sealed class Screen(string name) : Group(name)
    {
        public override void Save(IDebugConfigWriter writer) => writer.Save(this);
    }
}
