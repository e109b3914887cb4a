/*
 * Checks how scene objects are copied, directly and through named templates. BuildCard makes a
 * small tree whose Card component has one field for each kind of value the copier must treat
 * differently, and the tests compare the copy with the original. AwakeTitleLength records what
 * Awake saw, which shows whether the fields were set before the copy came alive. The template
 * tests go through the world's registry and check that the prototype stays asleep and out of the
 * scene.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Scene;

public sealed class InstantiateTests : SceneTestBase
{
    /// <summary>
    /// A plain class, not an engine object, so the copy must get its own instance holding the same
    /// values.
    /// </summary>
    [Serializable]
    private sealed class Settings
    {
        public int Speed;
    }

    private sealed class Card : Component
    {
        public string Title = string.Empty;
        public SceneObject? Icon;
        public Card? Partner;
        public SceneObject? Outside;
        public List<SceneObject> Marks = new();
        public Settings Settings = new();
        public Action? Clicked;

        /// <summary>
        /// Marked to be left out of copying: the original holds 9 and the copy starts at 0.
        /// </summary>
        [NotCloned]
        public int Cache;

        /// <summary>
        /// Stays at -1 until Awake has run, which sets it apart from 0, an Awake that saw an empty
        /// title.
        /// </summary>
        public int AwakeTitleLength { get; private set; } = -1;

        protected internal override void Awake() => AwakeTitleLength = Title.Length;
    }

    private static SceneObject BuildCard(SceneObject? outside)
    {
        var root = new SceneObject("card");
        root.Transform.LocalPosition = new Vector3(1, 2, 0);
        var icon = new SceneObject("icon", root.Transform);
        var partner = new SceneObject("partner", root.Transform).AddComponent<Card>();
        partner.Title = "p";
        // Awake runs inside AddComponent, before the title is assigned, so the original records a
        // length of 0. A copy that records 5 must therefore have had its fields filled first.
        var card = root.AddComponent<Card>();
        card.Title = "hello";
        card.Icon = icon;
        card.Partner = partner;
        // May be null; otherwise it refers to an object outside the tree, which a copy must keep
        // pointing at.
        card.Outside = outside;
        card.Marks.Add(icon);
        card.Settings.Speed = 3;
        card.Clicked = () => { };
        card.Cache = 9;
        return root;
    }

    [Fact]
    public void Instantiate_Tree_CopiesFieldsAndRemapsReferencesIntoTheCopy()
    {
        var outside = new SceneObject("outside");
        var original = BuildCard(outside);
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);

        var copy = SceneObject.Instantiate(original, parent);
        var card = copy.GetComponent<Card>()!;
        var source = original.GetComponent<Card>()!;

        Assert.NotSame(source, card);
        Assert.Equal("hello", card.Title);
        // References into the copied tree must lead to the copy's own child or component, both in
        // single fields and inside the list.
        Assert.Same(copy.FindChild("icon"), card.Icon);
        Assert.Same(copy.FindChild("partner")!.GetComponent<Card>(), card.Partner);
        Assert.Equal("p", card.Partner!.Title);
        Assert.Same(outside, card.Outside);
        Assert.Equal(new[] { card.Icon }, card.Marks);
        // The list is a new one, so adding to the copy's marks leaves the original's alone.
        Assert.NotSame(source.Marks, card.Marks);
        Assert.NotSame(source.Settings, card.Settings);
        Assert.Equal(3, card.Settings.Speed);
        // Delegates are not carried over, so a copy has to have its handlers attached again.
        Assert.Null(card.Clicked);
        Assert.Equal(0, card.Cache);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.LocalPosition);
        // The local position is kept under the new parent: (10, 0, 0) + (1, 2, 0) = (11, 2, 0).
        Assert.Equal(new Vector3(11, 2, 0), copy.Transform.Position);
        Assert.Equal(new[] { "icon", "partner" }, copy.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void Instantiate_CopiesComeAliveAfterTheirFieldsAreSet()
    {
        var original = BuildCard(null);
        var copy = SceneObject.Instantiate(original);

        Assert.Equal("hello".Length, copy.GetComponent<Card>()!.AwakeTitleLength);
    }

    [Fact]
    public void Instantiate_InactiveChild_StaysInactiveAndAsleep()
    {
        var original = BuildCard(null);
        var partner = original.FindChild("partner")!;
        partner.AddComponent<Probe>();
        partner.SetActive(false);
        // Throws away what the original's probe logged, so the entries that follow can only come
        // from the copy.
        TakeJournal();

        var copy = SceneObject.Instantiate(original);
        Assert.Empty(TakeJournal());
        Assert.False(copy.FindChild("partner")!.ActiveSelf);

        // Awake is put off until the child is first activated, and then comes before OnEnable.
        copy.FindChild("partner")!.SetActive(true);
        Assert.Equal(new[] { "partner.Awake", "partner.OnEnable" }, TakeJournal());
    }

    [Fact]
    public void Instantiate_Component_ReturnsItsCounterpart()
    {
        var original = BuildCard(null);
        var partner = original.FindChild("partner")!.GetComponent<Card>()!;

        var copy = SceneObject.Instantiate(partner);

        Assert.Equal("partner", copy.SceneObject.Name);
        // Only the component's own object is copied, and without a given parent it becomes a root,
        // although its source sits below the card.
        Assert.Null(copy.Transform.Parent);
        Assert.Equal("p", copy.Title);
    }

    [Fact]
    public void Template_BuildsOnceOutsideTheSceneAndEachInstanceIsFresh()
    {
        var builds = 0;
        Host.World.Templates.Register("Card", () =>
        {
            builds++;
            // An object made while the builder runs must stay out of the scene too, even when it
            // is explicitly set to have no parent.
            new SceneObject("stray").Transform.SetParent(null);
            return BuildCard(null);
        });

        var template = Host.World.Templates.Get("Card");
        var first = Host.World.Templates.Instantiate("Card");
        var second = template.Instantiate();
        Host.Step();

        // One build serves Get, both instances and the prototype.
        Assert.Equal(1, builds);
        Assert.True(template.Prototype.IsTemplate);
        // Still -1, so Awake never ran on the prototype.
        Assert.Equal(-1, template.Prototype.GetComponent<Card>()!.AwakeTitleLength);
        Assert.False(first.IsTemplate);
        Assert.NotSame(first.GetComponent<Card>(), second.GetComponent<Card>());
        // Two roots for two instances: the prototype is not counted among the scene's objects.
        Assert.Equal(2, Host.World.Scene.Roots.Count(r => r.Name == "card"));
        Assert.Null(SceneObject.Find("stray"));
    }

    [Fact]
    public void Templates_DuplicateOrUnknownName_Throw()
    {
        Host.World.Templates.Register("A", () => new SceneObject("a"));

        // A taken name is refused at registration, while an unknown one throws from Get but only
        // gives false from TryGet.
        Assert.Throws<InvalidOperationException>(() => Host.World.Templates.Register("A", () => new SceneObject("a")));
        Assert.Throws<ArgumentException>(() => Host.World.Templates.Get("B"));
        Assert.False(Host.World.Templates.TryGet("B", out _));
    }

    [Fact]
    public void Template_BuilderReturningSceneObject_Throws()
    {
        var existing = new SceneObject("existing");
        // Registering succeeds because the builder has not run yet; the error appears when the
        // prototype is first asked for. The builder has to return an object it made itself, not
        // one already living in the scene.
        var template = Host.World.Templates.Register("Bad", () => existing);

        Assert.Throws<InvalidOperationException>(() => template.Prototype);
    }

    [Fact]
    public void Template_CannotBeParentedToSceneObject()
    {
        var template = Host.World.Templates.Register("T", () => new SceneObject("t"));
        var sceneObject = new SceneObject("s");

        // Joining a scene parent would bring the sleeping prototype into the live scene, so the
        // call is refused.
        Assert.Throws<InvalidOperationException>(() => template.Prototype.Transform.SetParent(sceneObject.Transform));
    }
}
