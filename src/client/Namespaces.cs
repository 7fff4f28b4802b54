#pragma warning disable IDE0161
namespace Corvane.Client.Accounts { public static class Marker1 { } }
namespace Corvane.Client.Api { public static class Marker2 { } }
namespace Corvane.Client.Arcade { public static class Marker3 { } }
namespace Corvane.Client.Cards { public static class Marker4 { } }
namespace Corvane.Client.Core { public static class Marker5 { } }
namespace Corvane.Client.DevTools { public static class Marker6 { } }
namespace Corvane.Client.Dialogs { public static class Marker7 { } }
namespace Corvane.Client.Model { public static class Marker8 { } }
namespace Corvane.Client.Resources { public static class Marker9 { } }
namespace Corvane.Client.Screens { public static class Marker10 { } }
namespace Corvane.Client.Sdk { public static class Marker11 { } }
namespace Corvane.Client.Services { public static class Marker12 { } }
namespace Corvane.Client.Startup { public static class Marker13 { } }
namespace Corvane.Client.Theme { public static class Marker14 { } }
namespace Corvane.Client.UI { public static class Marker15 { } }
