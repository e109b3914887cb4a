/*
 * Exercises a list that makes cells for its items below its own transform, here with strings and
 * the two small types declared below. The constructor builds a canvas, a list with a horizontal
 * layout group and one blueprint. Each test then changes the list and compares its cells, its data
 * and the transform's children, which need not agree: a cell can stay without an item in the data.
 * Where removal or layout matters, the host is stepped before the result is read.
 */
using System.Numerics;
using TarviskCore.Gui.Components.List;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Ui.Toolkit.List;

public sealed class TagCell : StaticListCell<string>;

public sealed class TagList : StaticList<string, TagCell>;

public sealed class StaticListTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TagList _list;

    public StaticListTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var o = new SceneObject("Tags", canvas.Transform);
        var rect = o.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, 60);
        var group = o.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandWidth = false;
        _list = o.AddComponent<TagList>();
        _list.Blueprints = [Blueprint("Tag", 60)];
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers a factory under the name and returns the cell of its prototype, which the list
    /// takes as a blueprint. The scene object gets the same name, and the qualifier test expects it
    /// back as the new cell's Name.
    /// </summary>
    private TagCell Blueprint(string name, float width) =>
        _host.World.Templates.Register(name, () =>
        {
            var o = new SceneObject(name);
            o.AddComponent<RectTransform>().SizeDelta = new Vector2(width, 40);
            var cell = o.AddComponent<TagCell>();
            cell.Button = o.AddComponent<Button>();
            return o;
        }).Prototype.GetComponent<TagCell>()!;

    /// <summary>The cells in sibling order, as "index:item".</summary>
    private List<string> Children() =>
        _list.Transform.Children.Select(t => t.SceneObject.GetComponent<TagCell>()!).Select(c => $"{c.Index}:{c.Data}").ToList();

    [Fact]
    public void SetData_RefillsCellsInOrder_AddsCellsBeyondThem_AndLeavesSurplusCellsAsTheyWere()
    {
        _list.SetData(["a", "b", "c"]);
        var first = _list.Items.ToList();

        _list.SetData(["a", "b", "c", "d", "e"]);
        Assert.Equal(["0:a", "1:b", "2:c", "3:d", "4:e"], Children());
        Assert.Equal(first, _list.Items.Take(3));

        var shorter = new List<string> { "x", "y", "z" };
        // Three items refill only the first three cells, so d and e stay in theirs. The list keeps
        // the given object itself, not a copy, and a later null leaves it in place.
        _list.SetData(shorter);
        Assert.Equal(["0:x", "1:y", "2:z", "3:d", "4:e"], Children());
        Assert.Same(shorter, _list.Data);

        _list.SetData(null);
        Assert.Same(shorter, _list.Data);
    }

    [Fact]
    public void RemoveItem_ThenAddItemAtTheReturnedIndex_PutsTheNewCellInTheSamePlace_ButNotInTheData()
    {
        _list.SetData(["a", "b", "c"]);

        var index = _list.RemoveItem("b");
        // Lets the removed cell leave the parent before the new one goes in and the sibling order
        // is read.
        _host.Step();
        _list.AddItemAt(index, "n");

        Assert.Equal(1, index);
        Assert.Equal(["0:a", "1:n", "2:c"], Children());
        // RemoveItem takes b out of the data, but AddItemAt makes only a cell, so GetItem has to
        // find n through the cells. The cell of c keeps its index 2 throughout.
        Assert.Equal(["a", "c"], _list.Data);
        Assert.Equal(-1, _list.RemoveItem("b"));
        Assert.Equal("n", _list.GetItem("n")!.Data);
        Assert.Null(_list.GetItem("b"));
    }

    [Fact]
    public void Qualifier_IsNotAskedWithOneBlueprint_AndANameWithoutABlueprintThrowsAndAddsNothing()
    {
        var asked = 0;
        _list.CellQualifier = (_, _) =>
        {
            asked++;
            return "Wide";
        };
        _list.SetData(["a"]);
        Assert.Equal(0, asked);

        _list.Blueprints.Add(Blueprint("Wide", 120));
        _list.AddItemAt(1, "w");
        Assert.Equal("Wide", _list.Items[1].Name);

        _list.CellQualifier = (_, _) => "Nope";
        // The blueprint is looked up before anything is added, so the failed call leaves the two
        // cells made by SetData and the first AddItemAt.
        var error = Assert.Throws<InvalidOperationException>(() => _list.AddItemAt(2, "x"));
        Assert.Equal("No blueprint with name: Nope", error.Message);
        Assert.Equal(2, _list.Items.Count);
        Assert.Equal(2, _list.Transform.ChildCount);
    }

    [Fact]
    public void Cells_AreArrangedByTheLayoutGroup_AndTheirPressesReachTheList()
    {
        var pressed = new List<string>();
        _list.OnCellClick += c => pressed.Add(c.Data);
        _list.SetData(["a", "b", "c"]);
        // Gives the layout group a frame to place the cells. Each then lies one width and one
        // spacing after the one before: 60 + 10 = 70.
        _host.Step();

        var xs = _list.Items.Select(c => c.Transform.LocalPosition.X).ToList();
        Assert.Equal([70f, 70f], xs.Zip(xs.Skip(1), (l, r) => r - l));
        _list.Items[1].Button!.Click();
        Assert.Equal(["b"], pressed);

        _list.IsEnabled = false;
        _list.Items[2].Button!.Click();
        Assert.Equal(["b"], pressed);
    }
}
