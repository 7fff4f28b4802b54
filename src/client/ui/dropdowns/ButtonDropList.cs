/*
 * Keeps the option entries and shows them together with a catcher, a node laid over the topmost
 * canvas that takes clicks anywhere. A click on the catcher goes to the entry under the pointer or
 * closes the list. An entry calls back with itself, its current index is looked up, and
 * SelectButton starts the fade out and raises OnSelect with that index. Hide removes the catcher
 * at once, while the node stays active until the fade ends.
 */
namespace Corvane.Client.UI;

public delegate void ButtonDropSelectEvent(int index);

/// <summary>A list of options that fades in where it stands, and goes on a choice or on a click anywhere else.</summary>
public sealed class ButtonDropList : Component
{
    public const string CatcherTemplate = "Prefabs/UI/CanvasCatcher";

    const float FadeSeconds = 0.25f;

    public Template buttonTemplate = null!;

    readonly List<ButtonDropItem> buttons = [];
    Node? catcher;

    public event ButtonDropSelectEvent? OnSelect;

    public void Show()
    {
        // A second Show without a Hide would otherwise lose track of the first catcher, which
        // would stay over the canvas.
        RemoveCatcher();
        catcher = Templates.Load(CatcherTemplate)!.Instantiate(TopCanvas()).OnClick(OnCatcherClicked);
        Node.SetActive(true);
        Fade(from: 0, to: 1);
    }

    public void Hide()
    {
        RemoveCatcher();
        Fade(from: 1, to: 0).OnComplete(() => Node.SetActive(false));
    }

    public void Toggle()
    {
        if (Node.ActiveSelf)
            Hide();
        else
            Show();
    }

    /// <param name="index">Its place; -1 appends.</param>
    public void AddButton(string stringKey, Texture? icon, int index = -1)
    {
        var node = buttonTemplate.Build();
        var entry = node.Get<ButtonDropItem>()!;
        entry.Initialize(stringKey, icon, SelectButton);
        node.SetActive(true);
        node.SetParent(Node);
        if (index >= 0)
            node.SiblingIndex = index;
        // Kept in the order of the entries, because the position here is the index that OnSelect
        // reports.
        buttons.Insert(index < 0 ? buttons.Count : index, entry);
    }

    public void RemoveButton(int index)
    {
        var entry = buttons[index];
        buttons.RemoveAt(index);
        entry.Node.Destroy();
    }

    public void RemoveButton(string stringKey) => IfFound(FindIndex(stringKey), RemoveButton);

    public int FindIndex(string stringKey) => buttons.FindIndex(entry => entry.StringKeyEquals(stringKey));

    public void SelectButton(int index)
    {
        Hide();
        OnSelect?.Invoke(index);
    }

    public void SelectButton(ButtonDropItem entry) => IfFound(buttons.IndexOf(entry), SelectButton);

    public void SelectButton(string stringKey) => IfFound(FindIndex(stringKey), SelectButton);

    /// <summary>
    /// The catcher hangs under the top canvas, not under this node, so it would stay behind if the
    /// node were deactivated without Hide.
    /// </summary>
    protected override void OnDeactivated() => RemoveCatcher();

    static void IfFound(int index, Action<int> act)
    {
        if (index >= 0)
            act(index);
    }

    // The catcher lies over the whole canvas, and so over the entries too.
    void OnCatcherClicked()
    {
        if (buttons.Find(entry => entry.Node.WorldRect.Contains(Input.PointerPosition)) is { } clicked)
            clicked.Select();
        else
            Hide();
    }

    Tween Fade(float from, float to)
    {
        Node.Alpha = from;
        Tween.CancelAll(Node);
        return Tween.GroupAlpha(Node, to, FadeSeconds);
    }

    Node? TopCanvas()
    {
        Node? top = null;
        // Goes on to the root, so the outermost canvas wins; the result is null when no ancestor
        // has one.
        for (var node = Node.Parent; node is not null; node = node.Parent)
            top = node.Get<Canvas>() is null ? top : node;
        return top;
    }

    void RemoveCatcher()
    {
        catcher?.Destroy();
        catcher = null;
    }
}
