/*
 * Checks how a ParticleSystem emits, ages, moves and draws its particles. Tests drive it in one of
 * two ways: Play followed by host frames, 60 to a second, where activation, stopping or drawing
 * matters, or Simulate, which advances the system directly by a number of seconds and by default
 * starts over. Emitter and Burst build the systems with a fixed seed, and Live reads the particles
 * back. The expected numbers follow from rate, lifetime and speed, or, for drawing, from the
 * camera set up in the constructor.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Particles;

public sealed class ParticleSystemTests : SceneTestBase
{
    /// <summary>
    /// 10 pixels at 100 pixels per unit make the picture 0.1 units wide, the base of the scales
    /// expected in the drawing test.
    /// </summary>
    private readonly Sprite _dot = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "dot"), 100f);

    public ParticleSystemTests()
    {
        // 100 surface pixels per unit, centred on the origin.
        new SceneObject("camera").AddComponent<Camera>().OrthographicSize = 4.8f;
    }

    /// <summary>
    /// PlayOnAwake is off unless asked for, so a system stays idle until its test plays or
    /// simulates it. The fixed seed makes random starts repeat from run to run.
    /// </summary>
    private ParticleSystem Emitter(string name = "sparks", Transform? parent = null, bool playOnAwake = false)
    {
        var system = new SceneObject(name, parent).AddComponent<ParticleSystem>();
        system.PlayOnAwake = playOnAwake;
        system.Sprite = _dot;
        system.RandomSeed = 7;
        return system;
    }

    /// <summary>An emitter that only bursts <paramref name="count"/> long-lived particles at the start, in place
    /// unless given a speed.</summary>
    private ParticleSystem Burst(int count, float speed = 0f, float lifetime = 10f)
    {
        // With the rate at 0 the burst is the only source of particles, so the count is exact as
        // long as the test stays within the lifetime.
        var system = Emitter();
        system.Shape = ParticleShape.Point;
        system.StartSpeed = speed;
        system.StartLifetime = lifetime;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        return system;
    }

    /// <summary>
    /// The buffer is sized from the current count, so no unused default entries get into the
    /// comparisons.
    /// </summary>
    private static Particle[] Live(ParticleSystem system)
    {
        var buffer = new Particle[system.ParticleCount];
        system.GetParticles(buffer);
        return buffer;
    }

    [Fact]
    public void Play_WithChildren_StartsTheWholeTree_WithoutChildren_OnlyItself()
    {
        var root = Emitter("root");
        var child = Emitter("child", root.Transform);
        var grandchild = Emitter("grandchild", child.Transform);

        // The call without children must come first: once the whole tree plays, it could no longer
        // show that the children were left alone.
        root.Play(withChildren: false);
        Assert.Equal((true, false, false), (root.IsPlaying, child.IsPlaying, grandchild.IsPlaying));

        root.Play();
        Assert.Equal((true, true, true), (root.IsPlaying, child.IsPlaying, grandchild.IsPlaying));
    }

    [Fact]
    public void PlayOnAwake_StartsTheSystemWhenItsObjectIsSwitchedOn_AndSwitchingOffClearsIt()
    {
        var system = Emitter(playOnAwake: true);
        // The flag was set after the component had been added to its object, so switching off and
        // on gives the system an activation that sees it.
        system.SceneObject.SetActive(false);
        system.SceneObject.SetActive(true);
        Host.Step(30);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);

        system.SceneObject.SetActive(false);

        Assert.Equal((false, 0), (system.IsPlaying, system.ParticleCount));
    }

    [Fact]
    public void Stopped_ReportsPlayingUntilTheLastParticleHasDied()
    {
        var system = Emitter();
        system.StartLifetime = 0.5f;
        system.RateOverTime = 30f;
        system.Play();
        Host.Step(30);

        system.Stop();
        // 20 frames are a third of a second, less than the 0.5 s lifetime, so the youngest
        // particles are still alive. IsPlaying stays true for their sake while IsEmitting is
        // already false.
        Host.Step(20);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        Host.StepUntil(() => !system.IsPlaying, 30, "the last particle dies within 0.5 s");

        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void EmissionOff_StopsNewParticles_WhileTheSystemGoesOnPlaying()
    {
        var system = Emitter();
        system.StartLifetime = 0.25f;
        system.Play();
        Host.Step(20);

        system.EmissionEnabled = false;
        // 30 frames are 0.5 s, twice the lifetime of 0.25 s, so particles born before the switch
        // have died and a count of 0 means none were born since.
        Host.Step(30);

        Assert.Equal(0, system.ParticleCount);
        Assert.True(system.IsPlaying);
        Assert.False(system.IsEmitting);
        system.EmissionEnabled = true;
        Host.Step(20);
        Assert.True(system.ParticleCount > 0);
    }

    [Fact]
    public void SeededTimeStepFromARestart_GivesTheSameParticlesTwice()
    {
        var system = Emitter();
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = 0.5f;
        system.StartSpeed = new ParticleRange(0.5f, 2f);
        system.StartSize = new ParticleRange(0.05f, 0.2f);
        system.StartColorMax = Color.Red;
        system.Gravity = new Vector3(0f, -2f, 0f);
        system.RateOverTime = 40f;

        system.Simulate(1.3f);
        var first = Live(system);
        // Simulate restarts by default, so the second run begins again from the seed instead of
        // going on from 1.3 s.
        system.Simulate(1.3f);
        var second = Live(system);
        system.RandomSeed = 8;
        system.Simulate(1.3f);

        // About 52 particles are born in 1.3 s at 40 a second. Asking for more than 30 keeps two
        // empty or tiny sets from passing as equal.
        Assert.True(first.Length > 30);
        Assert.Equal(first, second);
        Assert.NotEqual(first, Live(system));
    }

    [Fact]
    public void TimeStep_WithChildren_AdvancesEveryPlayingSystem()
    {
        var root = Emitter("root");
        var child = Emitter("child", root.Transform);
        root.Play();

        // Without a restart the time goes on from where Play left it, at 0 as no frame has been
        // stepped, so both clocks read exactly the simulated 0.5 s.
        root.Simulate(0.5f, withChildren: true, restart: false);

        Assert.Equal((0.5f, 0.5f), (root.Time, child.Time));
    }

    /// <summary>
    /// A cycle of 0.5 s gives 5 particles at its start and 3 at 0.25 s. Without looping that is 8,
    /// however long it runs. Looping for 1.2 s gives two full cycles, 16, and the start of a third
    /// at 1.0 s, 5 more, whose second burst is due only at 1.25 s: 21.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 8)]
    [InlineData(false, 1.6f, 8)]
    [InlineData(true, 1.2f, 21)]
    public void Bursts_FireOncePerCycle(bool looping, float seconds, int expected)
    {
        var system = Emitter();
        system.Duration = 0.5f;
        system.IsLooping = looping;
        system.RateOverTime = 0f;
        system.StartLifetime = 10f;
        system.Bursts.Add(new ParticleBurst(0f, 5));
        system.Bursts.Add(new ParticleBurst(0.25f, 3));

        system.Simulate(seconds);

        Assert.Equal(expected, system.ParticleCount);
    }

    [Fact]
    public void RateAndMaximum_LimitHowManyLive()
    {
        var system = Emitter();
        system.RateOverTime = 30f;
        system.StartLifetime = 10f;
        system.Simulate(1f);
        // The range allows the thirtieth particle, due right at the end of the second, to fall on
        // either side of it.
        Assert.InRange(system.ParticleCount, 29, 30);

        system.MaxParticles = 12;
        system.Simulate(1f);

        Assert.Equal(12, system.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleShape.Point)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Cone)]
    public void Shape_DecidesWhereParticlesAreBornAndWhereTheyGo(ParticleShape shape)
    {
        var system = Emitter();
        system.Shape = shape;
        system.ShapeRadius = 0.5f;
        system.ConeAngle = 20f;
        // 600 a second for 0.1 s makes about 60 particles, enough to sample the shape, and the
        // lifetime keeps them all alive to be checked.
        system.RateOverTime = 600f;
        system.StartLifetime = 10f;

        system.Simulate(0.1f);

        Assert.True(system.ParticleCount >= 50);
        foreach (var p in Live(system))
        {
            // Back to the birth place: everything was born within the last 0.1 s at speed 1.
            var age = p.StartLifetime - p.RemainingLifetime;
            var born = p.Position - (p.Velocity * age);
            var direction = Vector3.Normalize(p.Velocity);
            switch (shape)
            {
                case ParticleShape.Point:
                    Assert.True(born.Length() < 1e-4f, $"born at {born}");
                    break;
                case ParticleShape.Circle:
                    Assert.True(born.Length() <= 0.5001f, $"born at {born}");
                    // Close to the centre the outward direction can't be told from rounding, or is
                    // undefined at exactly zero, so such births are exempt.
                    Assert.True(Vector3.Dot(Vector3.Normalize(born), direction) > 0.999f || born.Length() < 1e-3f, "outward");
                    break;
                default:
                    // The cone's particles start on a line along X, up to the radius on either
                    // side, and fly upwards. For 20 degrees the Y part of the unit direction must
                    // be at least cos 20°, about 0.94.
                    Assert.True(MathF.Abs(born.X) <= 0.5001f && MathF.Abs(born.Y) < 1e-4f, $"born at {born}");
                    Assert.True(direction.Y >= MathF.Cos(20f * MathF.PI / 180f) - 1e-4f, $"within the cone: {direction}");
                    break;
            }
        }
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 300f)]
    [InlineData(ParticleSimulationSpace.World, 270f)]
    public void SimulationSpace_DecidesWhetherLiveParticlesFollowTheEmitter(ParticleSimulationSpace space, float drawnX)
    {
        var system = Burst(3);
        system.SimulationSpace = space;
        system.Play();
        Host.Step();

        // The particles were born at the origin, drawn at x 270. Moving the emitter by 0.3 units
        // is 30 pixels: local particles go along to 300, world particles stay at 270.
        system.Transform.LocalPosition = new Vector3(0.3f, 0f, 0f);
        Host.Step();

        var draws = Host.Recording!.Sprites.ToArray();
        // Two frames were stepped but three draws are found, so the recording holds the latest
        // frame only.
        Assert.Equal(3, draws.Length);
        Assert.All(draws, d => Assert.Equal(drawnX, d.Position.X, 2));
    }

    [Fact]
    public void Drawing_SizesAndTintsEachParticleOverItsLife_OnItsSortingOrder()
    {
        var system = Burst(1, lifetime: 1f);
        system.StartSize = 0.2f;
        system.ColorOverLifetime = new ColorGradient(Color.White, Color.White.WithAlpha(0f));
        system.SizeOverLifetime = Vexo.Engine.Animation.AnimationCurve.Linear(0f, 1f, 1f, 3f);
        system.SortingOrder = 1;
        var cover = new SceneObject("cover").AddComponent<SpriteRenderer>();
        cover.Sprite = _dot;
        system.Play();

        Host.Step(30);

        var draws = Host.Recording!.Sprites.ToArray();
        Assert.Equal(2, draws.Length);
        // The cover is drawn first because the system's sorting order of 1 puts its particle on
        // top; at scale 1 it also confirms the pixels per unit.
        Assert.Equal(1f, draws[0].Scale.X, 4);
        var particle = draws[1];
        // Half way: alpha 0.5, width 0.2 × 2 units = 40 pixels of a 10-pixel picture.
        Assert.Equal(0.5f, particle.Color.A, 1);
        Assert.Equal(4f, particle.Scale.X, 1);
        // The origin is the middle of the 10 by 10 picture, so a particle grows around its
        // position.
        Assert.Equal(new Vector2(5f, 5f), particle.Origin);
    }

    [Fact]
    public void Gravity_BendsTheParticlesPath()
    {
        var system = Burst(1, speed: 2f);
        system.Shape = ParticleShape.Cone;
        // With no spread the particle leaves straight up at speed 2. After 1 s its velocity is 2 -
        // 4 = -2 and its height 2 - 4/2 = 0; the range around 0 leaves room for the error of
        // moving in discrete steps.
        system.ConeAngle = 0f;
        system.Gravity = new Vector3(0f, -4f, 0f);

        system.Simulate(1f);

        var p = Assert.Single(Live(system));
        Assert.Equal(-2f, p.Velocity.Y, 3);
        Assert.InRange(p.Position.Y, -0.1f, 0.1f);
    }
}
