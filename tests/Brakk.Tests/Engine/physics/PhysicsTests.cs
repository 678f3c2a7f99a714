/*
 * Checks bodies, contacts, queries and solid collisions against results worked out by hand. Tests
 * advance the world in whole physics steps through Step, except where a half step shows what is
 * drawn between two steps. The expected numbers follow from a step of 0.02 s and a gravity of
 * -1000. Every world comes from NewWorld, whose log handler fails the test, so an exception that
 * the engine catches and logs cannot go unnoticed.
 */
using System.Numerics;
using Brakk.Engine;
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly World world = NewWorld();

    public void Dispose() => world.Dispose();

    [Fact]
    public void AForceLastsOneStepAndAWrittenPoseKeepsTheVelocity()
    {
        Body shell = Scenes.Add(new Body { Mass = 0.02f }.Owner).Require<Body>();
        shell.AddForce(new Vector2(600, 500));
        Step(10);
        // The force acts for one step only: 600 / 0.02 * 0.02 = 600 across, and 500 up less ten
        // steps of gravity at 20 each, which leaves 300.
        AssertNear(new Vector2(600, 300), shell.Velocity);

        shell.At(-50, 0);
        Step();
        // Velocity survives the written pose: x is -50 + 600 * 0.02. Gravity is applied before the
        // move, so y is (300 - 20) * 0.02 = 5.6.
        AssertNear(new Vector2(-38, 5.6f), shell.Owner.Position.AsVector2());

        world.Step(Time.PhysicsStep / 2);
        // Half a step is too short for the physics to move on, so Position stays put and DrawShift
        // carries it to the midpoint between (-50, 0) and (-38, 5.6).
        AssertNear(new Vector2(-44, 2.8f), Vector2.Transform(shell.Owner.Position.AsVector2(), shell.Owner.DrawShift!.Value));
    }

    [Fact]
    public void AForceInTheBodysFrameIsRotatedButNotMirrored()
    {
        Body body = Scenes.Add(new Body { GravityScale = 0 }.Scaled(-1, 1).Rotated(90).Owner).Require<Body>();
        body.AddRelativeForce(new Vector2(500, 0));
        Step();
        // Turning by 90 degrees sends the force straight up; had the mirroring counted as well, it
        // would point down.
        AssertNear(new Vector2(0, 10), body.Velocity);

        // A downward push to the right of the centre turns the body clockwise, which is negative.
        body.AddForceAt(new Vector2(0, -500), new Vector2(100, 0));
        Step();
        Assert.True(body.AngularVelocity < 0);
    }

    [Fact]
    public void ContactsBeginAndEndWithOverlapSimulationAndEnabling()
    {
        Ear weapon = new(), ship = new();
        // Mirrored by the ship, the flame covers x from -150 to -50 and touches "ahead", whose
        // edge is at -145. "astern" would be hit only if the mirroring were ignored.
        var flame = new BoxCollider(100, 10) { Offset = new Vector2(100, 0), Receiver = weapon.Owner };
        var body = new Body { GravityScale = 0, IsSimulated = false };
        Scenes.Add(Group("ship", weapon.Holding(flame)).With(body, ship).Scaled(-1, 1));
        Scenes.Add(Group("ahead").With(new CircleCollider(10)).At(-155, 0));
        Scenes.Add(Group("astern").With(new CircleCollider(10)).At(100, 0));
        Step();
        Assert.Empty(weapon.Heard);

        body.IsSimulated = true;
        Step(3);
        // Off and on between two steps must still be heard as an end and a new beginning.
        flame.SetActive(false);
        flame.SetActive(true);
        Step();
        // Shrinks the flame to -140, just clear of "ahead", so the contact ends without anything
        // moving.
        flame.Size = new Vector2(80, 10);
        Step();
        Assert.Equal(["+ahead", "-ahead", "+ahead", "-ahead"], weapon.Heard);
        // The collider names the weapon as its receiver, so the ear beside the ship's body hears
        // nothing.
        Assert.Empty(ship.Heard);
    }

    [Fact]
    public void BothSidesHearOfAContactThatEndsOneAndSeparatedLayersNeverMeet()
    {
        Physics.Separate(5, 5);
        Ear[] ears = [new() { Vanishes = true }, new() { Vanishes = true }, new()];
        int[] layers = [5, 6, 5];
        for (int i = 0; i < ears.Length; i++)
            Scenes.Add(Group($"{i}").With(new Body(), new CircleCollider(10), ears[i]).OnLayer(layers[i]));
        Step(2);
        // 0 and 1 both hear the contact although the first to be told switches itself off. 2 hears
        // nothing: its layer is kept apart from that of 0, and 1 is inactive before their pair is
        // reported.
        Assert.Equal([["+1"], ["+0"], []], ears.Select(ear => ear.Heard));
    }

    [Fact]
    public void QueriesSeeTurnedAndMirroredCollidersOnTheirLayers()
    {
        var plank = new BoxCollider(200, 20) { Offset = new Vector2(100, 0) };
        var ball = new CircleCollider(10);
        Scenes.Add(Group("mirror", plank.Rotated(45), ball.At(20, 100).Scaled(2)).Scaled(-1, 1).OnLayer(3));

        // The mirrored plank runs from the origin towards (-141, 141), so this point lies on its
        // middle line. No step has run, so queries must see colliders as soon as they are added.
        Assert.Equal([plank], Physics.AtPoint(new Vector2(-100, 100), LayerMask.Of(3)));
        Assert.Empty(Physics.AtPoint(new Vector2(-100, 20), LayerMask.All));
        Assert.Empty(Physics.AtPoint(new Vector2(-100, 100), LayerMask.Of(4)));

        List<RayHit> hits = Physics.Ray(new Vector2(50, 100), -Vector2.UnitX, 500, LayerMask.All);
        Assert.Equal([ball, plank], hits.Select(hit => hit.Collider));
        // The ball's radius doubles to 20 around (-20, 100), which puts its near edge at x = 0.
        AssertNear(new Vector2(0, 100), hits[0].Point);
        // The ball is 50 away and the plank about 136, so a length of 100 reaches the ball alone.
        Assert.Single(Physics.Ray(new Vector2(50, 100), -Vector2.UnitX, 100, LayerMask.All));
        Assert.Empty(Physics.Ray(new Vector2(50, 100), Vector2.UnitX, 500, LayerMask.All));
    }

    [Fact]
    public void TurningSolidsShoveWithoutPassingAlikeOnEveryThreadAndAllocateNothing()
    {
        var results = new (float Left, float Right, long Allocated)[8];
        Parallel.For(0, results.Length, i => results[i] = Shove());
        (float left, float right, _) = results[0];
        // Two solid boxes 290 wide rest against each other at a distance of 290, give or take a
        // little sinking in and turning. The wider boxes of 320 are not solid and must not hold
        // them apart.
        Assert.InRange(right - left, 285, 293);
        Assert.True(left > 0);
        // Exact equality is intended: eight worlds run in parallel must agree to the last bit.
        Assert.All(results, result => Assert.Equal((left, right, 0), result));
    }

    private static (float Left, float Right, long Allocated) Shove()
    {
        using World own = NewWorld();
        Body left = Ship(-400, 3000), right = Ship(400, 1000);
        long before = 0;
        for (int step = 0; step < 600; step++)
        {
            // The first half lets buffers grow to their working size; allocations count only from
            // here.
            if (step == 300)
                before = Allocations.Start();
            // Written anew in every step, so both keep driving and the heavier left ship pushes
            // the right one back.
            left.Velocity = new Vector2(1500, 0);
            right.Velocity = new Vector2(-1500, 0);
            own.Step(Time.PhysicsStep);
        }

        return (left.Owner.X, right.Owner.X, Allocations.Now - before);
    }

    private static Body Ship(float x, float mass)
    {
        var body = new Body { Mass = mass, GravityScale = 0, AngularVelocity = mass / 100 };
        Scenes.Add(Group("ship", new BoxCollider(320, 200), new BoxCollider(290, 200) { IsSolid = true })
            .With(body).At(x, 0).Scaled(-MathF.Sign(x), 1));
        return body;
    }

    private static World NewWorld() => new(new Outside { DataFolder = "", Log = (_, line) => Assert.Fail(line) });

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    private void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
            world.Step(Time.PhysicsStep);
    }

    private sealed class Ear : Component, IContactListener
    {
        public List<string> Heard { get; } = [];

        public bool Vanishes { get; init; }

        public void OnContactEnter(Collider other)
        {
            Heard.Add("+" + other.Owner.Name);
            // Switches the object off while contacts are still being reported, which is the
            // difficult case for the engine.
            Owner.Active = !Vanishes;
        }

        public void OnContactExit(Collider other) => Heard.Add("-" + other.Owner.Name);
    }
}
