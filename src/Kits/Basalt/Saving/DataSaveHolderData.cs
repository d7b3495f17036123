namespace Basalt.Saving;

/// <summary>The base of every payload a <see cref="DataSaveHolder{T}"/> keeps.</summary>
public abstract class DataSaveHolderData
{
}
