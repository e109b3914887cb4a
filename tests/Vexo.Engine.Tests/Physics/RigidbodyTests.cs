/*
 * Steps a headless scene to check how rigid bodies fly, land, slide, sleep and wake, and that a
 * tap can pick up a coin at rest. The constructor lays a wide box as ground before each test, and
 * Coin drops sphere bodies into the scene. Tests then step the host a fixed number of frames, or
 * until a body sleeps, and read the transform. The tap test also drives the input, so a click
 * travels through the camera's raycaster to the TapToCollect handler on the coin.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Physics;
using PhysicsQueries = Vexo.Engine.Physics.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Physics;

public sealed class RigidbodyTests : SceneTestBase
{
    /// <summary>
    /// A coin at rest on the ground has its centre at this height, which is what the landing checks
    /// compare with.
    /// </summary>
    private const float CoinRadius = 0.25f;

    public RigidbodyTests()
    {
        // The ground's top face is the plane y = 0.
        var ground = new SceneObject("ground");
        // The box is 1 high and centred on its position, so a centre at -0.5 puts the top at 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
    }

    private static Rigidbody Coin(Vector3 position, Vector3 velocity)
    {
        var o = new SceneObject("coin");
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = CoinRadius;
        var body = o.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    /// <summary>
    /// The velocity also sets the start point, a tenth of it: (-5, 5, 4) starts at (-0.5, 0.5,
    /// 0.4), already clear of the ground.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, 4)]
    [InlineData(4, 9, -5)]
    [InlineData(0, 7, 0)]
    public void Coin_ThrownUp_LandsAndRestsOnTheGround(int x, int y, int z)
    {
        var v = new Vector3(x, y, z);
        var coin = Coin(0.1f * v, v);
        var highest = 0f;

        Host.StepUntil(() =>
        {
            // The peak has to be gathered on each check, since the coin is back on the ground when
            // the loop ends. For y = 5 the bound below is 25 / 19.62 · 0.9 ≈ 1.15.
            highest = MathF.Max(highest, coin.Transform.Position.Y);
            return coin.IsSleeping;
        }, 600, "the coin came to rest");

        // It rose about v²/2g before falling back, then settled on the ground's top face.
        Assert.True(highest > (y * y / (2f * 9.81f)) * 0.9f, $"rose to {highest}");
        Assert.Equal(CoinRadius, coin.Transform.Position.Y, 2);
        Assert.True(coin.Velocity.LengthSquared() <= 0.04f);
    }

    [Fact]
    public void Body_FallingOntoATurnedBox_SlidesOffItsSlope()
    {
        var ramp = new SceneObject("ramp");
        ramp.Transform.Position = new Vector3(0, 1, 0);
        ramp.Transform.EulerAngles = new Vector3(0, 0, 30);
        ramp.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        var ball = Coin(new Vector3(0, 2, 0), Vector3.Zero);
        // Low friction keeps the ball from coming to rest on the slope, which would end the wait
        // too early.
        ball.Friction = 0.1f;

        Host.StepUntil(() => ball.IsSleeping, 900, "the ball came to rest");

        // A slope of 30° rises to the right (counter-clockwise), so the ball rolls off to the left, onto the ground.
        Assert.True(ball.Transform.Position.X < -0.9f, ball.Transform.Position.ToString());
        Assert.Equal(CoinRadius, ball.Transform.Position.Y, 2);
    }

    [Fact]
    public void Kinematic_AndSleeping_BodiesDoNotMove_UntilTheirVelocityIsSet()
    {
        var held = Coin(new Vector3(0, 3, 0), Vector3.Zero);
        held.IsKinematic = true;
        var resting = Coin(new Vector3(3, CoinRadius, 0), Vector3.Zero);
        resting.Sleep();

        // The held coin hangs in mid-air, so any gravity applied over these frames would show in
        // the exact comparison.
        Host.Step(30);
        Assert.Equal(new Vector3(0, 3, 0), held.Transform.Position);
        Assert.Equal(new Vector3(3, CoinRadius, 0), resting.Transform.Position);

        // Setting a velocity is what wakes the body. At 4 units a second, ten frames lift it about
        // half a unit from 0.25, enough to pass 0.5.
        resting.Velocity = new Vector3(0, 4, 0);
        Host.Step(10);
        Assert.False(resting.IsSleeping);
        Assert.True(resting.Transform.Position.Y > 0.5f);
    }

    [Fact]
    public void RestingCoin_IsCollectedByATap_AMovingOneIsNot()
    {
        var camera = new SceneObject("map camera").AddComponent<Camera>();
        camera.Orthographic = false;
        // Ten up and ten back with a 45° downward pitch aims the camera at the origin, where the
        // coin is thrown.
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.EulerAngles = new Vector3(45, 0, 0);
        camera.SceneObject.AddComponent<PhysicsRaycaster>();
        var coin = Coin(new Vector3(0, 0.5f, 0), new Vector3(1, 7, -1));
        var collector = coin.SceneObject.AddComponent<TapToCollect>();

        Tap(camera, coin);
        Assert.False(collector.Collected, "a tap while the coin flies");

        Host.StepUntil(() => coin.IsSleeping, 600, "the coin came to rest");
        Tap(camera, coin);

        Assert.True(collector.Collected);
        Assert.Same(coin, collector.HitBody);
    }

    /// <summary>
    /// The pointer moves, presses and releases in separate frames, so the input sees each change on
    /// its own. The screen point is taken once at the start, so it does not follow a coin that
    /// moves during these three frames.
    /// </summary>
    private void Tap(Camera camera, Rigidbody coin)
    {
        var at = camera.WorldToScreenPoint(coin.Transform.Position);
        Host.Input.MousePosition = new Vector2(at.X, at.Y);
        Host.Step();
        Host.Input.SetButton(0, true);
        Host.Step();
        Host.Input.SetButton(0, false);
        Host.Step();
    }

    /// <summary>Collects the coin on a click once it is slow (speed squared at most 0.04), as the map's coins do.</summary>
    private sealed class TapToCollect : Component, IPointerClickHandler
    {
        public bool Collected { get; private set; }

        public Rigidbody? HitBody { get; private set; }

        public void OnPointerClick(PointerEventData eventData)
        {
            // The limit of 0.04 is a speed of 0.2; the squared length avoids a square root.
            var body = GetComponent<Rigidbody>()!;
            if (body.Velocity.LengthSquared() > 0.04f)
            {
                return;
            }

            Collected = true;
            var camera = Camera.Main!;
            // Casts a second ray through the clicked point, so the test can check that a physics
            // query names the same body the click reached.
            var ray = camera.ScreenPointToRay(new Vector3(eventData.Position, 0));
            HitBody = PhysicsQueries.Raycast(ray, out var hit) ? hit.Rigidbody : null;
        }
    }
}
