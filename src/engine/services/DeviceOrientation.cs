/*
 * Lists ways a device can be held; Device.Orientation returns Unknown.
 */
namespace Corvane.Engine;

public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
