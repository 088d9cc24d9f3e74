namespace Brindlemoor;

/// <summary>Marks a component that is saved wherever its object carries an <see cref="AutoSaveWithInterface"/>.</summary>
public interface ISave;
