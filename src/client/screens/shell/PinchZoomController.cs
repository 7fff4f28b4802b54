namespace Corvane.Client.Screens;

/// <summary>Turns a pinch into the size of cards, which is saved once, when the gesture ends.</summary>
public sealed class PinchZoomController : Component
{
    const float ScalePerPixel = 0.001f;

    public void OnPinch(float delta) => Player.Instance?.SetCardScale(Player.Instance.CardScale + delta * ScalePerPixel, false);

    public void OnPinchEnd() => Player.Instance?.SetCardScale(Player.Instance.CardScale, true);
}
