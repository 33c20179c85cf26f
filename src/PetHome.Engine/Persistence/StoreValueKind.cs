namespace PetHome.Engine;

/// <summary>The type a store keeps a value under; reading it as another type gives the default.</summary>
public enum StoreValueKind
{
    Int,
    Float,
    Bool,
    String,
}
