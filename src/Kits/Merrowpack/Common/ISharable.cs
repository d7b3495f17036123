namespace Merrowpack.Common;

/// <summary>A component told when its object becomes the single one kept across scene loads.</summary>
public interface ISharable
{
    void SetAsShared();
}
