namespace Corvane.Harness;

public partial class HeadlessPlayer
{
    /// <summary>Opens the top bar's menu and picks the entry with this text key, such as "menu-friends".</summary>
    public HeadlessPlayer Choose(string menuEntry) => ClickNamed("top-bar-menu").ClickNamed(menuEntry, FindNode("MenuList"));
}
