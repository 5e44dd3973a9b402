/*
 * Checks how YAML files become templates and how templates become live copies: inheritance,
 * variants, references, error messages and rehearsal. Each test writes small files, loads them
 * through Resources, and looks at the template or at a copy made by Instantiate. The nested types
 * at the end are the components, records and assets that those files name, so their type and
 * member names are part of the test data.
 */
namespace Vyr.Engine.Tests;

public sealed class ContentTests : EngineTest
{
    public enum Metal
    {
        Tin,
        Gold,
    }

    [Fact]
    public void HeirsMergeAppendRemoveAndSpecialize()
    {
        Write("Base", """
            abstract: true
            Gadget: { power: 1, label: base, parts: [{ size: 1 }], prices: { Gold: 2, Tin: 1 } }
            Recorder:
            children: { Arm: { children: { Hand: { angle: 10, z: 1 } } }, Leg: }
            """);
        Write("Heir", """
            extends: Base
            FineGadget: { power: 2, parts+: [{ is: Wheel, size: 2 }], prices: { Gold: 5 } }
            -Recorder:
            children: { Arm/Hand: { angle: 20 }, -Leg: }
            """);

        // FineGadget derives from Gadget and so takes over the inherited one instead of standing
        // beside it. Its power replaces the old, the label stays, parts+ appends, and prices merge
        // by key, so Gold becomes 5 and Tin stays 1.
        var heir = Resources.Load<SceneObject>("Heir");
        var gadget = Assert.IsType<FineGadget>(Assert.Single(heir.Components.ToArray()));
        Assert.Equal((2, "base"), (gadget.power, gadget.Label));
        Assert.Equal([typeof(Piece), typeof(Wheel)], gadget.parts.Select(part => part.GetType()));
        Assert.Equal([new(Metal.Gold, 5), new(Metal.Tin, 1)], gadget.prices.ToArray());
        Assert.Equal((20, 1), (heir.Transform.Find("Arm/Hand")!.Angle, heir.Transform.Find("Arm/Hand")!.Z));
        Assert.Null(heir.Transform.Find("Leg"));
        // The base is abstract, so it can be extended but is not listed.
        Assert.Equal(["Heir"], Resources.List(""));

        // Naming the base type Gadget reaches the inherited FineGadget, which keeps its type.
        Write("Grandchild", "{ extends: Heir, Gadget: { power: 3 } }");
        Assert.Equal(3, Assert.Single(Resources.Load<SceneObject>("Grandchild").GetAll<Gadget>().OfType<FineGadget>()).power);
    }

    [Fact]
    public void VariantsAndValuesAreInherited()
    {
        Write("Widget", "{ values: { power: 0 }, Gadget: { power: $power } }");
        Write("Gun", """
            values: { power: 1, kind: plain }
            Gadget: { label: "${kind} ${power}" }
            children: { Part: { extends: Widget, values: { power: $power } } }
            variants: { 1: , 2: { values: { power: 2 } }, 3: { from: 2, values: { kind: fine } } }
            """);
        // Changes only variant 2. Variant 3 builds on 2, so it takes the new power and keeps its
        // own kind, giving "fine 9"; the 9 also reaches the child Part through $power.
        Write("BigGun", "{ extends: Gun, variants: { 2: { values: { power: 9 } } } }");

        Assert.Equal(["plain 1", "plain 2", "fine 2"], Resources.List("Gun").Select(path => Resources.Load<Gadget>(path).Label));
        Assert.Equal("fine 9", Resources.Load<Gadget>("BigGun/3").Label);
        Assert.Equal(9, Resources.Load<Transform>("BigGun/3").Find("Part")!.Require<Gadget>().power);
        // A variant that does not exist gives null here instead of an exception.
        Assert.Null(Resources.TryLoad<Gadget>("Gun/4"));
    }

    [Fact]
    public void ACopyOwnsItsRecordsAndCallsButSharesAssetsAndOtherTemplates()
    {
        Write("Plan", "{ is: Blueprint, parts: [{ size: 1 }] }");
        Write("Spare", "Gadget:");
        // The call written as Charge(3) always passes 3, whatever the event is invoked with; the
        // bare Charge in Arm passes on the event's own value. Invoking both with 7 gives Arm 3 + 7
        // = 10.
        Write("Machine", """
            Gadget: { parts: [{ size: 1, anchor: ^Arm }], partner: ./Arm, spare: Spare, plan: Plan, used: ^Arm -> Charge(3) }
            children: { Arm: { Gadget: { used: Charge } } }
            """);
        var template = Resources.Load<Gadget>("Machine");
        template.used.Add(_ => Assert.Fail("A copy took a listener along."));

        var copy = template.Instantiate(new Vector2(1, 2));
        copy.parts[0].size = 5;
        copy.used.Invoke(7);
        copy.partner!.used.Invoke(7);

        Assert.Equal(copy.Transform, copy.partner.Transform.Parent);
        Assert.Same(copy.partner.Transform, copy.parts[0].anchor);
        // The copy's partner is the copy's own Arm, so the template's Arm stays at 0 and its part
        // keeps size 1.
        Assert.Equal((10, 0, 1), (copy.partner.power, template.partner!.power, template.parts[0].size));
        Assert.Same(template.spare, copy.spare);
        Assert.Same(template.plan, copy.plan);
        Assert.NotSame(copy.plan!.parts[0], copy.plan.Copy().parts[0]);
    }

    /// <summary>
    /// The line under test is the second of the file, after "z: 1", so "z: 2" repeats a key. The
    /// last case is broken YAML, where only the place is checked, as an empty text is found in any
    /// message.
    /// </summary>
    [Theory]
    [InlineData("Gadgit:", "Unknown component type 'Gadgit'")]
    [InlineData("Gadget: { powr: 1 }", "no field 'powr'")]
    [InlineData("Gadget: { power: much }", "'much' is not a number")]
    [InlineData("Gadget: { prices: { Lead: 1 } }", "no member 'Lead'")]
    [InlineData("Gadget: { spare: Nowhere }", "no resource 'Nowhere'")]
    [InlineData("Gadget: { partner: ^Nobody }", "no '^Nobody'")]
    [InlineData("Gadget: { parts: [{ is: Gadget }] }", "no Piece called 'Gadget'")]
    [InlineData("Gadget: { used: Explode }", "Nothing takes the call")]
    [InlineData("Gadget: { power: $unset }", "no value named 'unset'")]
    [InlineData("layer: Nowhere", "Unknown physics layer")]
    [InlineData("extends: Nowhere", "no 'Nowhere' to extend")]
    [InlineData("z: 2", "written twice")]
    [InlineData("angle: 1: 2", "")]
    public void AFaultIsReportedWithItsFileAndLineEveryTime(string line, string problem)
    {
        Write("Things/Bad", $"z: 1\n{line}\n");
        // The second attempt must fail in the same way, so a failed load may leave no half-built
        // template to be handed out.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            var message = Assert.Throws<ContentException>(() => Resources.Load<SceneObject>("Things/Bad")).Message;
            Assert.StartsWith("Things/Bad.yaml:2: ", message);
            Assert.Contains(problem, message);
        }
    }

    [Fact]
    public void FilesMayReferToEachOtherButNotExtendEachOther()
    {
        Write("A", "Gadget: { spare: B }");
        Write("B", "Gadget: { spare: A }");
        Write("C", "extends: D");
        Write("D", "extends: C");

        Assert.Same(Resources.Load<Gadget>("A"), Resources.Load<Gadget>("B").spare);
        Assert.Contains("extends itself", Assert.Throws<ContentException>(() => Resources.Load<SceneObject>("C")).Message);
    }

    [Fact]
    public void RehearsingTheTemplatesThatALoadNamedLeavesNoLiveObjectAndTheirCopiesAsBefore()
    {
        Write("Shot", "Gadget: { power: 4, parts: [{ size: 2 }] }");
        Write("Gun", "Gadget: { spare: Shot }");

        // Noting has to be on before the load, as it is the load that notes Shot, the template Gun
        // names.
        Resources.NoteRehearsals();
        var template = Resources.Load<Gadget>("Gun").spare!;
        Resources.RehearseNoted();
        Assert.Equal(0, Scenes.ObjectCount);

        var shot = template.Instantiate();
        Assert.Equal((4, 2), (shot.power, shot.parts[0].size));
        Assert.NotSame(template.parts[0], shot.parts[0]);
        Assert.Equal(1, Scenes.ObjectCount);
    }

    [Fact]
    public void RehearsingTheLoadedTemplatesCopiesEachOnceResumingWhereItsTimeRanOut()
    {
        // The names are this test's own, since a template is rehearsed once a run.
        var names = Enumerable.Range(0, 3).Select(index => $"Rehearsed{index}{Guid.NewGuid():N}").ToList();
        foreach (var name in names)
            Write(name, "Gadget: { power: 2 }");
        var templates = names.ConvertAll(Resources.Load<Gadget>);

        // With no time to spare, each call copies one and stops.
        var calls = 1;
        while (!Resources.RehearseLoaded(TimeSpan.Zero))
            calls++;
        // Three calls copy one template each and return false; the fourth finds none left and
        // returns true. The counter starts at 1 to include that last call.
        Assert.Equal((4, 0), (calls, Scenes.ObjectCount));
        Assert.True(Resources.RehearseLoaded(TimeSpan.Zero));
        Assert.Equal(2, templates[2].Instantiate().power);
    }

    [Fact]
    public async System.Threading.Tasks.Task APreparedTypeIsCopiedWithNothingLeftToCompile()
    {
        // A first copy of another kind compiles the copying's own code, which is not what is measured.
        Write("Warm", "Gadget: { parts: [{ size: 1 }] }");
        Write("Cold", "Kit: { tools: [{ size: 2 }], spare: { size: 3 } }");
        Resources.Load<Gadget>("Warm").Instantiate();
        var template = Resources.Load<Kit>("Cold");
        await System.Threading.Tasks.Task.Run(() => CopyPlan.Prepare(typeof(Kit)));

        // The count is of this thread alone, so both readings come after the await, which may
        // resume on another thread. The asserts wait until after the second reading, since their
        // own compiling would be counted.
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var copy = template.Instantiate();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((2, 3), (copy.tools[0].size, copy.spare.size));
        Assert.NotSame(template.tools[0], copy.tools[0]);
        Assert.Equal(0, compiled);
    }

    /// <summary>
    /// Used by one test only, so that no other test here has its copying compiled beforehand.
    /// </summary>
    public sealed class Kit : Component
    {
        public List<Tool> tools = [];
        public Tool spare = new();
    }

    public sealed class Tool
    {
        public int size;
    }

    /// <summary>
    /// Holds one member for each way a value can be loaded and copied: partner points inside the
    /// same object and is redirected to the copy's own child, while spare and plan lie outside it
    /// and stay shared.
    /// </summary>
    public class Gadget : Component
    {
        public int power;
        public List<Piece> parts = [];
        public Dictionary<Metal, int> prices = [];
        public Gadget? partner;
        public Gadget? spare;
        public Blueprint? plan;
        public BoundEvent<int> used = new();

        public string Label { get; set; } = "";

        public void Charge(int amount) => power += amount;
    }

    public sealed class FineGadget : Gadget;

    /// <summary>
    /// A plain record, owned by whatever lists it. An entry is a Piece unless "is" names a derived
    /// type such as Wheel; a type that is no Piece is refused.
    /// </summary>
    public class Piece
    {
        public int size;
        public Transform? anchor;
    }

    public sealed class Wheel : Piece;

    public sealed class Blueprint : Asset
    {
        public Piece[] parts = [];
    }
}
