namespace Corvane.Client.Model;

/// <summary>What a kind is for. Every type but a plain card is a gadget.</summary>
public enum KindTypes
{
    KIND_TYPE_CARD = 0,
    KIND_TYPE_LOCK = 1,
    KIND_TYPE_BLING = 2,
    KIND_TYPE_PACKPET = 3,
}
