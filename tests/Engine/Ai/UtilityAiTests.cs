/*
 * Checks which action a utility AI picks from a YAML graph, using a creature that records the word
 * of the last action run on it. The creature is its own context: conditions read its hunger and
 * the action writes its said field. Each case first steps a paused AI, which must leave that field
 * empty, then resumes it.
 */
using Vyr.Engine.Ai;

namespace Vyr.Engine.Tests;

public sealed class UtilityAiTests : EngineTest
{
    [Theory]
    [InlineData(0, "rest")]
    [InlineData(1, "graze")]
    [InlineData(5, "hunt")]
    [InlineData(9, "graze")]
    public void TheHighestOpenQualifierActsUnlessPaused(int hunger, string expected)
    {
        // At hunger 5 both graze (1) and hunt (2) are open and hunt wins; at 9 the unless closes
        // hunt, which leaves graze. At 0 neither is open and the default acts. Only isDisabled
        // keeps fly, with score 3, from winning.
        Write("Beast", """
            Beast:
            UtilityAi:
              graph:
                defaultQualifier: { then: { is: Say, word: rest } }
                qualifiers:
                  graze: { scorers: { is: Hungry, score: 1, least: 1 }, then: { is: Say, word: graze } }
                  hunt: { score: 2, when: { is: Hungry, least: 5 }, unless: { is: Hungry, least: 9 }, then: { is: Say, word: hunt } }
                  fly: { score: 3, isDisabled: true, then: { is: Say, word: fly } }
            """);
        var beast = Resources.Load<Beast>("Beast").Instantiate();
        beast.hunger = hunger;
        var ai = beast.Require<UtilityAi>();

        ai.Pause();
        StepSeconds(1);
        Assert.Equal("", beast.said);

        ai.Resume();
        StepSeconds(1);
        Assert.Equal(expected, beast.said);
    }

    private sealed class Beast : Component, IContextProvider, IAiContext
    {
        public int hunger;
        public string said = "";

        public IAiContext GetContext() => this;
    }

    private sealed class Hungry : Condition<Beast>
    {
        public int least;

        protected override bool Test(Beast context) => context.hunger >= least;
    }

    private sealed class Say : AiAction<Beast>
    {
        public string word = "";

        public override void Execute(Beast context) => context.said = word;
    }
}
