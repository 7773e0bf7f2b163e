namespace Vellum.Framework;

/// <summary>Makes the product that belongs to a key.</summary>
public interface IFactory<in K, out P>
{
    P Create(K key);
}
