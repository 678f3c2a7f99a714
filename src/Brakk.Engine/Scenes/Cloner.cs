/*
 * Copies a tree in two passes that share one map from originals to copies. CopyTree first builds
 * the objects with shallow component copies and fills the map; Redirect then sends the reference
 * fields of those components through Counterpart, which looks a value up or copies its container.
 * The second pass needs the full map, since a field may point to an object later in the tree. The
 * copy joins the scene last, so its hooks start with redirected references.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brakk.Engine;

/// <summary>Deep copies of object trees.</summary>
public sealed class Cloner
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Compares by identity, so two equal but separate lists stay separate, while a list that two
    /// components share is copied once and still shared.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    private Cloner() { }

    /// <summary>
    /// Copies a tree under <paramref name="parent"/>, or to the root of the scene. References into the tree, also from
    /// arrays, lists, dictionaries and handlers, point into the copy; all other objects are shared.
    /// </summary>
    public static SceneObject Clone(SceneObject original, SceneObject? parent = null)
    {
        var cloner = new Cloner();
        SceneObject copy = cloner.CopyTree(original);
        foreach (Component component in copy.GetAll<Component>())
            cloner.Redirect(component);
        return parent == null ? Scenes.Add(copy) : parent.Attach(copy);
    }

    private SceneObject CopyTree(SceneObject original)
    {
        // Components bring all their fields through MemberwiseClone, but an object's settings are
        // carried over only if they are listed here.
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Active = original.Active,
            OwnLayer = original.OwnLayer,
            OwnOrder = original.OwnOrder,
            OrderShift = original.OrderShift,
            Clip = original.Clip,
            Opacity = original.Opacity,
            LocalPosition = original.LocalPosition,
            LocalScale = original.LocalScale,
            LocalAngle = original.LocalAngle,
            Turn = original.Turn,
        };
        copies[original] = copy;
        foreach (Component component in original.Components)
            copies[component] = copy.Add(component.CopyUnattached());
        foreach (SceneObject child in original.Children)
            copy.Attach(CopyTree(child));
        return copy;
    }

    private void Redirect(object copy)
    {
        // GetFields leaves out private fields of base types, so each level is visited in turn;
        // stopping at Component leaves its own bookkeeping alone.
        for (Type? type = copy.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (FieldInfo field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
                field.SetValue(copy, Counterpart(field.GetValue(copy)));
        }
    }

    private object? Counterpart(object? value)
    {
        if (value == null)
            return null;
        if (copies.TryGetValue(value, out object? known))
            return known;
        // A delegate may hold several handlers, so each is rebound by itself: with one on a
        // component of the tree and one outside, only the first changes.
        return value switch
        {
            Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Rebind)]),
            Array array => CopyArray(array),
            IList list when IsGeneric(list, typeof(List<>)) => CopyList(list),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => CopyDictionary(map),
            _ when IsClosure(value) => CopyClosure(value),
            _ => value,
        };
    }

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == definition;

    private static bool IsClosure(object value) => value.GetType().IsDefined(typeof(CompilerGeneratedAttribute));

    /// <summary>
    /// A static handler has no target and one on an outside object keeps its target, so both are
    /// returned as they are.
    /// </summary>
    private Delegate Rebind(Delegate handler) =>
        Counterpart(handler.Target) is { } target && target != handler.Target
            ? Delegate.CreateDelegate(handler.GetType(), target, handler.Method)
            : handler;

    private object CopyClosure(object closure)
    {
        // Recorded before its fields are followed, so a closure that refers back to itself finds
        // its copy here instead of recursing without end.
        object copy = copies[closure] = ShallowCopy.Invoke(closure, null)!;
        Redirect(copy);
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        // Only arrays of references match; for an int[] the clone is already complete.
        if (copy is object?[] items)
        {
            for (int i = 0; i < items.Length; i++)
                items[i] = Counterpart(items[i]);
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        // The empty list is recorded before it is filled, so a list that is reached again through
        // its own items resolves to this copy.
        var copy = (IList)(copies[list] = Activator.CreateInstance(list.GetType())!);
        foreach (object? item in list)
            copy.Add(Counterpart(item));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary map)
    {
        var copy = (IDictionary)(copies[map] = Activator.CreateInstance(map.GetType())!);
        // Keys are exchanged too, so a map keyed by components of the tree is keyed by their
        // copies.
        foreach (DictionaryEntry entry in map)
            copy.Add(Counterpart(entry.Key)!, Counterpart(entry.Value));
        return copy;
    }
}
