using System.Reflection;
using System.Reflection.Emit;

namespace Corvane.Client.Tests;

/// <summary>The client's folders lie in tiers, and a type reaches a later tier only as a named exception.</summary>
public sealed class LayerTests
{
    // By namespace, which follows the folder: the game's data and services, the kit that shows them, the features, and
    // the start-up that wires them. Within a tier the folders reach one another.
    static readonly string[][] Tiers =
    [
        ["Core", "Api", "Model", "Services"],
        ["Theme", "UI", "Cards"],
        ["Dialogs", "Screens", "Accounts", "Arcade", "DevTools"],
        ["Startup"],
    ];

    static readonly OpCode[] OneByte = new OpCode[256], TwoByte = new OpCode[256];

    static LayerTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            ((ushort)code.Value < 0x100 ? OneByte : TwoByte)[(ushort)code.Value & 0xff] = code;
        }
    }

    // What a later tier hears through events, these call directly; each is one of the few kinds that are meant.
    static readonly string[] Exceptions =
    [
        // The request core ends the session, and shows the one dialog of a failed request.
        "RemoteAPI -> SessionManager",
        "NetworkErrorManager -> ConfirmationDialogControllerExtension",
        "NetworkErrorManager -> DialogManager",
        "NetworkErrorManager -> OpenURLHelper",
        "NetworkErrorManager -> QueuedViewControllerDialog",

        // A service opens its dialog, or closes those of a trade that failed.
        "AnnouncementBatch -> AnnouncementDialogControllerExtension",
        "AnnouncementBatch -> DialogManager",
        "AnnouncementBatch -> QueuedDialog",
        "AnnouncementBatch -> QueuedViewControllerDialog",
        "DailyRewardManager -> DailyRewardDialogControllerExtension",
        "DailyRewardManager -> DialogManager",
        "DailyRewardManager -> QueuedViewControllerDialog",
        "NotificationDispatcher -> DialogManager",
        "NotificationDispatcher -> MessagesDialogControllerExtensions",
        "NotificationDispatcher -> QueuedViewControllerDialog",
        "PendingAwards -> AwardClaimDialogControllerExtensions",
        "PendingAwards -> DialogManager",
        "PendingAwards -> QueuedViewControllerDialog",
        "TradeResolutionManager -> DialogManager",

        // A control of the kit opens its dialog: a dropdown's list on a narrow screen, a link's confirmation.
        "ButtonDropdown -> DialogManager",
        "ButtonDropdown -> MobileListDialogControllerExtension",
        "ButtonDropdown -> QueuedViewControllerDialog",
        "MobileDropdown -> DialogManager",
        "MobileDropdown -> MobileListDialogControllerExtension",
        "MobileDropdown -> QueuedViewControllerDialog",
        "OpenURLHelper -> ConfirmationDialogControllerExtension",
        "OpenURLHelper -> DialogManager",
        "OpenURLHelper -> QueuedViewControllerDialog",

        // The scene's frame holds the layer of dialogs, the kit's dialog frame takes a dialog's view, and a scene that
        // loads forgets which container held each card of the last one.
        "SceneFrame -> DialogManager",
        "Dialog -> DialogView",
        "SceneLoadManager -> CardContainerService",

        // The player, or the console, starts or ends the session; signing in asks how far start-up has come.
        "AccountDeleteManager -> PlayerInitializationManager",
        "AccountDeleteManager -> SessionManager",
        "SessionEndedDialogController -> SessionManager",
        "SettingsController -> PlayerInitializationManager",
        "SettingsController -> SessionManager",
        "SignInProvider -> BootstrapManager",
        "TestConsoleCommands -> SessionManager",
    ];

    [Fact]
    public void A_tier_reaches_a_later_one_only_as_a_named_exception()
    {
        var reaches = Reaches().ToList();

        // A new one hears back through an event, or joins the exceptions with its reason; one that went leaves them.
        Assert.Equal([], reaches.Except(Exceptions));
        Assert.Equal([], Exceptions.Except(reaches));
    }

    /// <summary>Each use of a later tier's type by an earlier tier's, as "user -> used", by top-level type.</summary>
    static IEnumerable<string> Reaches()
    {
        var assembly = typeof(GameClient).Assembly;
        HashSet<string> reaches = [];
        foreach (var type in assembly.GetTypes())
        {
            if (Layer(type) is not { } from)
                continue;

            foreach (var used in Used(type))
            {
                if (Layer(used) is { } to && to > from)
                    reaches.Add($"{Outermost(type).Name} -> {Outermost(used).Name}");
            }
        }

        return reaches.Order(StringComparer.Ordinal);
    }

    static int? Layer(Type type)
    {
        const string Prefix = "Corvane.Client.";
        var space = Outermost(type).Namespace;
        if (space?.StartsWith(Prefix, StringComparison.Ordinal) != true)
            return null;

        int tier = Array.FindIndex(Tiers, tier => tier.Contains(space[Prefix.Length..]));
        return tier < 0 ? null : tier;
    }

    static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
            type = outer;
        return type;
    }

    /// <summary>The types a type names in its declaration, its members' signatures and its methods' code.</summary>
    static IEnumerable<Type> Used(Type type)
    {
        const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
            | BindingFlags.DeclaredOnly;
        var named = new List<Type>();
        named.AddRange(type.GetInterfaces());
        if (type.BaseType is { } baseType)
            named.Add(baseType);
        named.AddRange(type.GetFields(All).Select(field => field.FieldType));
        named.AddRange(type.GetProperties(All).Select(property => property.PropertyType));
        named.AddRange(type.GetEvents(All).Select(@event => @event.EventHandlerType!));
        foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            named.AddRange(method.GetParameters().Select(parameter => parameter.ParameterType));
            if (method is MethodInfo info)
                named.Add(info.ReturnType);
            named.AddRange(InCode(method));
        }

        return named.SelectMany(Unfold);
    }

    static IEnumerable<Type> Unfold(Type type)
    {
        if (type.HasElementType)
            return Unfold(type.GetElementType()!);
        if (type.IsGenericType && !type.IsGenericTypeDefinition)
            return [type.GetGenericTypeDefinition(), .. type.GetGenericArguments().SelectMany(Unfold)];
        return [type];
    }

    static IEnumerable<Type> InCode(MethodBase method)
    {
        if (method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            yield break;

        var module = method.Module;
        var typeArguments = method.DeclaringType is { IsGenericType: true } declaring ? declaring.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < code.Length;)
        {
            var op = code[at] == 0xfe ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
                or OperandType.InlineTok)
            {
                var member = module.ResolveMember(BitConverter.ToInt32(code, at), typeArguments, methodArguments);
                if (member is Type used)
                    yield return used;
                else if (member?.DeclaringType is { } owner)
                    yield return owner;
                if (member is MethodInfo called)
                {
                    foreach (var argument in called.IsGenericMethod ? called.GetGenericArguments() : [])
                        yield return argument;
                }
            }

            at += op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
                _ => 4,
            };
        }
    }
}
