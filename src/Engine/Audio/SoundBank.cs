namespace Vyr.Engine;

/// <summary>A file of sounds by id: synthesizer recipes, and scores for music and jingles.</summary>
public sealed class SoundBank : Asset
{
    public Dictionary<string, SoundRecipe> sounds = [];
    public Dictionary<string, Score> scores = [];

    public IEnumerable<Sound> All => sounds.Values.Concat<Sound>(scores.Values);

    protected internal override void WhenLoaded()
    {
        foreach (var (id, recipe) in sounds)
            recipe.Id = id;
        foreach (var (id, score) in scores)
            score.Id = id;
    }
}
