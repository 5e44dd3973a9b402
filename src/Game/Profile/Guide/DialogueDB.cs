namespace Vyr;

/// <summary>Every line that characters speak, by category.</summary>
public class DialogueDB : Asset
{
    public Dictionary<string, DialogueDictionary> items = [];
}

/// <summary>The lines of one category, by key.</summary>
public class DialogueDictionary : Asset
{
    public Dictionary<string, DialogueItem> items = [];
}

/// <summary>One spoken line.</summary>
public class DialogueItem
{
    public Sprite? icon;
    [Term] public string nameKey = "";
    [Term] public string lineKey = "";

    /// <summary>How long a line that hides by itself stays.</summary>
    public float timeToShowInSeconds = 1;

    /// <summary>Shown under the line.</summary>
    public SceneObject? contentTemplate;

    public bool clearLastContent;
}
