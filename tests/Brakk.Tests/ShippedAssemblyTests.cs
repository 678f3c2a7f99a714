/*
 * Checks by reflection that the shipped assemblies neither refer to the assembly that holds
 * ServerControls nor declare the members listed as test machinery. Shipped names each assembly
 * through one of its types, so an assembly missing from that list goes unchecked.
 */
using System.Reflection;
using Brakk.Desktop;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ShippedAssemblyTests
{
    private static readonly Assembly[] Shipped =
        [typeof(LocalServer).Assembly, typeof(Layer).Assembly, typeof(Brakk.Engine.Pointer).Assembly, typeof(GameSession).Assembly,
        typeof(Brakk.Wire.Package).Assembly];

    [Fact]
    public void WhatOnlyTestsUseIsNotInTheAssembliesThatPlayersRun()
    {
        Assembly testing = typeof(ServerControls).Assembly;
        Assert.DoesNotContain(testing, Shipped);
        Assert.All(Shipped, shipped => Assert.DoesNotContain(
            shipped.GetReferencedAssemblies(), reference => reference.Name == testing.GetName().Name));

        // The controls, their faults and the port hold, and what the server, its database and the pointer once kept for them.
        string[] machinery =
        [
            nameof(ServerControls), "Faults", nameof(RouteFault), "FaultKind", "PortHold",
            "LocalServer.Controls", "Database.ActsFull", "ServerWorld.ActsFull", "Database.RowsRead", "ServerWorld.RowsRead",
            "Pointer.Taken", "Pointer.Presses", "Pointer.Taps", "PointerState.Taken", "PointerState.Presses", "PointerState.Taps",
            "Package.LentBytes", "NativeBody.Held", "LocalServer.DropConnections", "Part.LoadCost", "SeededPlayer.RecordText",
            "TurnQueue.Waiting",
        ];
        // DeclaredOnly puts a member under the type that declares it, so it is not repeated under
        // the names of derived types.
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        // Each type yields its bare name and one entry for each member, such as "Package" and
        // "Package.LentBytes". Namespaces are left out.
        IEnumerable<string> names = Shipped.SelectMany(assembly => assembly.GetTypes()).SelectMany(type =>
            type.GetMembers(Declared).Select(member => $"{type.Name}.{member.Name}").Prepend(type.Name));

        // Entries given as plain strings are not checked by the compiler, so one must be changed
        // by hand when its member is renamed.
        Assert.Empty(names.Intersect(machinery));
    }
}
