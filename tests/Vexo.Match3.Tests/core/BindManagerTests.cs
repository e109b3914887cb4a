/*
 * Exercises BindManager, a static locator that maps interfaces to classes, optionally per key and
 * optionally as singletons. Bind, To and ToSingleton file a binding, GetInstance resolves it, and
 * Reset drops the filings. Since that state is shared by the whole process, the constructor and
 * Dispose reset it around each test. The small interfaces and classes at the end are the subjects
 * being bound; some count how often they are built or dropped.
 */
using Vexo.Core;

namespace Vexo.Match3.Tests.Core;

public sealed class BindManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this runs before every one.
    /// Grid.Count is static as well and would otherwise carry over from earlier tests.
    /// </summary>
    public BindManagerTests()
    {
        BindManager.Reset();
        Grid.Count = 0;
    }

    public void Dispose() => BindManager.Reset();

    [Fact]
    public void Singleton_ReturnsSameObject_PerRequest_ReturnsNewOnes()
    {
        BindManager.Bind<IGrid>().To<Grid>().ToSingleton();
        BindManager.Bind<IPart>().To<Part>();

        Assert.Same(BindManager.GetInstance<IGrid>(), BindManager.GetInstance<IGrid>());
        var a = BindManager.GetInstance<IPart>();
        var b = BindManager.GetInstance<IPart>();
        Assert.NotNull(a);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Unbound_LogsOneLineAndReturnsNull()
    {
        using var log = new LogCapture();
        Assert.Null(BindManager.GetInstance<IGrid>());
        Assert.Equal([new LogEntry(LogLevel.Error, "BindManager : IGrid inject not found!!!")], log.Entries);
    }

    /// <summary>
    /// The binding exists but names no class, so the message includes the key, unlike the one for
    /// an interface that was never bound. The second request returns null again without adding a
    /// line.
    /// </summary>
    [Fact]
    public void SingletonWithoutClass_LogsDefaultKeyOnceThenStaysSilent()
    {
        BindManager.Bind<IGrid>().ToSingleton();
        using var log = new LogCapture();
        Assert.Null(BindManager.GetInstance<IGrid>());
        Assert.Null(BindManager.GetInstance<IGrid>());
        Assert.Equal([new LogEntry(LogLevel.Error, "BindManager : IGrid at Key: Default inject not found!!!")], log.Entries);
    }

    [Fact]
    public void NamedKeys_HaveTheirOwnClassAndKeyText()
    {
        // To without a key files under the default key; the second call adds a class for "other"
        // and leaves the default in place.
        BindManager.Bind<IPart>().To<Part>().To<OtherPart>("other");
        using var log = new LogCapture();
        Assert.IsType<Part>(BindManager.GetInstance<IPart>());
        Assert.IsType<OtherPart>(BindManager.GetInstance<IPart>("other"));
        // Keys need not be strings: 7 is accepted, and its text appears in the message.
        Assert.Null(BindManager.GetInstance<IPart>(7));
        Assert.True(log.Contains(LogLevel.Error, "BindManager : IPart at Key: 7 inject not found!!!"));
    }

    /// <summary>
    /// Calling To again on a key whose singleton already exists must discard that object, or later
    /// requests would keep returning the old Part. The binding stays a singleton, so the two
    /// requests after the change share one OtherPart.
    /// </summary>
    [Fact]
    public void Rebinding_SingletonKey_MakesNewObjectOfNewClass()
    {
        var item = BindManager.Bind<IPart>().To<Part>().ToSingleton();
        var first = BindManager.GetInstance<IPart>();
        item.To<OtherPart>();
        var second = BindManager.GetInstance<IPart>();
        Assert.IsType<Part>(first);
        Assert.IsType<OtherPart>(second);
        Assert.Same(second, BindManager.GetInstance<IPart>());
    }

    /// <summary>
    /// PartNeedingGrid calls GetInstance from inside its own construction, so the locator is
    /// re-entered on the same thread while a second thread does likewise. Both parts must end up
    /// with the same Grid, built once.
    /// </summary>
    [Fact]
    public void ConstructorAskingForDependency_BuildsWithoutDeadlock_AlsoFromTwoThreads()
    {
        BindManager.Bind<IGrid>().To<Grid>().ToSingleton();
        BindManager.Bind<IPart>().To<PartNeedingGrid>();

        var results = new IPart?[2];
        var threads = new Thread[2];
        for (var i = 0; i < threads.Length; i++)
        {
            // Each lambda needs its own copy of the index, because the for loop's i is one
            // variable that keeps changing while the threads run.
            var slot = i;
            threads[i] = new Thread(() => results[slot] = BindManager.GetInstance<IPart>());
            threads[i].Start();
        }

        foreach (var thread in threads)
        {
            // The time limit turns a deadlock into a failed assertion instead of an endless wait.
            // Joining also guarantees that the results are written before they are read below.
            Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "locator request finished");
        }

        var grid = BindManager.GetInstance<IGrid>();
        Assert.All(results, r => Assert.Same(grid, Assert.IsType<PartNeedingGrid>(r).Grid));
        Assert.Equal(1, Grid.Count);
    }

    /// <summary>
    /// Selects which way of changing the filings the theory below goes through.
    /// </summary>
    public enum Refiling
    {
        FirstBind,
        SecondaryBind,
        Reset,
    }

    // A lookup is kept per interface: every way the filings change after it, the next request sees the change.
    [Theory]
    [InlineData(Refiling.FirstBind)]
    [InlineData(Refiling.SecondaryBind)]
    [InlineData(Refiling.Reset)]
    public void Request_AfterTheFilingsChanged_SeesTheChange(Refiling refiling)
    {
        using var log = new LogCapture();
        var item = BindManager.Bind<IGrid>().To<Grid>().ToSingleton();
        var grid = BindManager.GetInstance<IGrid>();
        // This request has to come before IOther is bound: it makes the locator look the interface
        // up and find nothing, and that answer must not outlive the change that follows.
        Assert.Null(BindManager.GetInstance<IOther>());

        switch (refiling)
        {
            case Refiling.FirstBind:
                BindManager.Bind<IOther>().To<Grid>();
                Assert.IsType<Grid>(BindManager.GetInstance<IOther>());
                // IOther has its own binding here without ToSingleton, so each request builds a
                // Grid unrelated to the singleton filed under IGrid.
                Assert.NotSame(grid, BindManager.GetInstance<IOther>());
                break;
            case Refiling.SecondaryBind:
                // Binding through the item adds a second interface to the same binding, so IOther
                // resolves to the singleton already made for IGrid.
                item.Bind<IOther>();
                Assert.Same(grid, BindManager.GetInstance<IOther>());
                break;
            case Refiling.Reset:
                BindManager.Reset();
                // After Reset the kept singleton must be gone as well; binding the same class
                // again then yields a different object.
                Assert.Null(BindManager.GetInstance<IGrid>());
                BindManager.Bind<IGrid>().To<Grid>().ToSingleton();
                Assert.NotSame(grid, BindManager.GetInstance<IGrid>());
                break;
        }
    }

    // A singleton is handed out again without asking the binding: one made singleton after requests serves one
    // object from then on, and the binding's named keys still get their own.
    [Fact]
    public void BindingMadeSingletonLate_HandsOutOneObject_NamedKeysTheirOwn()
    {
        var item = BindManager.Bind<IPart>().To<Part>().To<OtherPart>("other");
        // These requests before ToSingleton prove that the binding really made new objects until
        // then.
        Assert.NotSame(BindManager.GetInstance<IPart>(), BindManager.GetInstance<IPart>());

        item.ToSingleton();
        var part = BindManager.GetInstance<IPart>();
        Assert.IsType<Part>(part);
        Assert.Same(part, BindManager.GetInstance<IPart>());
        var other = BindManager.GetInstance<IPart>("other");
        Assert.IsType<OtherPart>(other);
        Assert.Same(other, BindManager.GetInstance<IPart>("other"));
        // Asked again after the named key, to show that serving "other" did not replace the object
        // kept for the default key.
        Assert.Same(part, BindManager.GetInstance<IPart>());
    }

    [Fact]
    public void SecondaryBind_FailsWhenAlreadyBound()
    {
        var item = BindManager.Bind<IGrid>().To<Grid>();
        item.Bind<IOther>();
        // The repeated bind throws, and the first one stays usable, as the next line checks.
        Assert.Throws<ArgumentException>(() => item.Bind<IOther>());
        Assert.IsType<Grid>(BindManager.GetInstance<IOther>());
    }

    /// <summary>
    /// The singleton is reachable through two interfaces and Reset runs twice, yet OnDropped is
    /// called once. The per-request part was handed out and not kept, so it hears nothing.
    /// </summary>
    [Fact]
    public void Reset_TellsEachMadeSingletonOnce_NotObjectsMadePerRequest()
    {
        BindManager.Bind<IGrid>().To<DroppedGrid>().ToSingleton().Bind<IOther>();
        BindManager.Bind<IPart>().To<DroppedPart>();
        var grid = (DroppedGrid)BindManager.GetInstance<IGrid>()!;
        Assert.Same(grid, BindManager.GetInstance<IOther>());
        var part = (DroppedPart)BindManager.GetInstance<IPart>()!;

        BindManager.Reset();
        BindManager.Reset();

        Assert.Equal((1, 0), (grid.Drops, part.Drops));
    }

    public interface IGrid;

    public interface IOther;

    public interface IPart;

    public sealed class Grid : IGrid, IOther
    {
        public static int Count;

        public Grid()
        {
            // Two threads may be in this constructor at once if the locator fails, and a plain
            // increment could then lose a count and hide the second object.
            Interlocked.Increment(ref Count);

            // Widen the window in which a second thread could build a second singleton.
            Thread.SpinWait(200_000);
        }
    }

    public class Part : IPart;

    public sealed class DroppedGrid : IGrid, IOther, IDroppedWithBindings
    {
        public int Drops { get; private set; }

        public void OnDropped() => Drops++;
    }

    public sealed class DroppedPart : IPart, IDroppedWithBindings
    {
        public int Drops { get; private set; }

        public void OnDropped() => Drops++;
    }

    public sealed class OtherPart : IPart;

    public sealed class PartNeedingGrid : IPart
    {
        /// <summary>
        /// The initializer runs while the part is being constructed, which is what puts a request
        /// inside a request.
        /// </summary>
        public IGrid? Grid { get; } = BindManager.GetInstance<IGrid>();
    }
}
