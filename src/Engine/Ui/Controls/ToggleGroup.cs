namespace Vyr.Engine.Ui;

/// <summary>Keeps at most one of its toggles on. Toggles directly below it join by themselves.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    public Toggle? FirstOn => toggles.Find(static toggle => toggle.Exists() && toggle.IsOn);

    internal void Join(Toggle toggle) => toggles.Add(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != chosen && toggles[i].Exists())
                toggles[i].IsOn = false;
        }
    }
}
