/*
 * Lists the static fields in the assembly of Layer that can be reassigned, and fails with their
 * names if there are any.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brakk.Tests;

public sealed class StaticStateTests
{
    [Fact]
    public void The_game_keeps_nothing_of_a_run_in_a_static_field()
    {
        // The test judges the field and not the object in it: readonly, constant and thread-static
        // fields pass, as do types with the compiler's mark or a '<' in their name.
        IEnumerable<string> mutable = typeof(Layer).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(type =>
                type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => !field.IsInitOnly && !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)))
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        Assert.Empty(mutable);
    }
}
