namespace Corvane.Client.DevTools;

/// <summary>Removes its node, with all below it, from a production build.</summary>
public sealed class OnlyOnDev : Component
{
    protected override void OnCreated()
    {
        if (Config.IsProductionEnviornment)
            Node.Destroy();
    }
}
