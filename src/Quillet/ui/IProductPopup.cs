namespace Quillet.Ui;

/// <summary>A popup that sells one store product, told which before it shows (the special offer).</summary>
public interface IProductPopup
{
    /// <summary>Prepares the popup for the product with this store id.</summary>
    void Init(string productId);
}
