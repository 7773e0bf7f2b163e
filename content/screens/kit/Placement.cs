namespace Corvane.Pallor.Content.Screens;

/// <summary>Places and sizes elements. A position is that of the element's middle, and each call returns the element.</summary>
public static class Placement
{
    extension<T>(T element)
        where T : Component
    {
        public T Size(float width, float height)
        {
            element.RectTransform.SizeDelta = new Vector2(width, height);
            return element;
        }

        public T Size(float side) => element.Size(side, side);

        /// <summary>From the parent's middle, with y up.</summary>
        public T At(float x, float y) => element.Anchor(0.5f, 0.5f, x, y);

        public T At(float x, float y, float width, float height) => element.At(x, y).Size(width, height);

        public T Top(float down, float x = 0) => element.Anchor(0.5f, 1, x, -down);

        public T Bottom(float up, float x = 0) => element.Anchor(0.5f, 0, x, up);

        public T Left(float inwards, float y = 0) => element.Anchor(0, 0.5f, inwards, y);

        public T Right(float inwards, float y = 0) => element.Anchor(1, 0.5f, -inwards, y);

        public T TopLeft(float inwards, float down) => element.Anchor(0, 1, inwards, -down);

        public T TopRight(float inwards, float down) => element.Anchor(1, 1, -inwards, -down);

        public T BottomLeft(float inwards, float up) => element.Anchor(0, 0, inwards, up);

        public T BottomRight(float inwards, float up) => element.Anchor(1, 0, -inwards, up);

        /// <summary>Hangs the element from a point of its parent, given as shares from the bottom left.</summary>
        public T Anchor(float shareX, float shareY, float x = 0, float y = 0)
        {
            var rect = element.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(shareX, shareY);
            rect.AnchoredPosition = new Vector2(x, y);
            return element;
        }

        /// <summary>Covers the parent, less a margin.</summary>
        public T Fill(float margin = 0) => element.Fill(margin, margin, margin, margin);

        public T Fill(float left, float right, float top, float bottom)
        {
            var rect = element.RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
            rect.SetOffsets(new Vector2(left, bottom), -new Vector2(right, top));
            return element;
        }

        /// <summary>Spans the parent's width, less a margin, at the height where the element has been placed.</summary>
        public T Wide(float height, float margin = 0)
        {
            var rect = element.RectTransform;
            (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin with { X = 0 }, rect.AnchorMax with { X = 1 });
            rect.AnchoredPosition = rect.AnchoredPosition with { X = 0 };
            return element.Size(-2 * margin, height);
        }

        /// <summary>The point that the element is placed by and turns about, as shares from its bottom left.</summary>
        public T Pivoted(float shareX, float shareY)
        {
            element.RectTransform.Pivot = new Vector2(shareX, shareY);
            return element;
        }

        /// <summary>Anticlockwise.</summary>
        public T Turned(float degrees)
        {
            element.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            return element;
        }

        public T Scaled(float scale, bool mirrored = false)
        {
            element.Transform.LocalScale = new Vector3(mirrored ? -scale : scale, scale, scale);
            return element;
        }

        public T Hidden()
        {
            element.SceneObject.SetActive(false);
            return element;
        }

        public T Named(string name)
        {
            element.SceneObject.Name = name;
            return element;
        }

        /// <summary>Cuts what the element holds to its rectangle.</summary>
        public T Masked(float cornerRadius = 0)
        {
            element.Attach<RectMask>().CornerRadius = cornerRadius;
            return element;
        }

        /// <summary>What the element asks of a layout that controls its size; a negative figure leaves that to the element.</summary>
        public T Prefers(float width = -1, float height = -1)
        {
            var wish = element.Attach<LayoutElement>();
            (wish.PreferredWidth, wish.PreferredHeight, wish.MinHeight) = (width, height, height);
            return element;
        }

        /// <summary>Keeps a decoration out of its parent's row or column.</summary>
        public T OutsideLayout()
        {
            element.Attach<LayoutElement>().IgnoreLayout = true;
            return element;
        }

        /// <summary>Makes a row, column or label as large as what it holds.</summary>
        public T Hugging(bool width = false, bool height = true)
        {
            var fitter = element.Attach<ContentSizeFitter>();
            (fitter.FitWidth, fitter.FitHeight) = (width, height);
            return element;
        }
    }

    /// <summary>The element's component of that type, which is added if it has none.</summary>
    public static T Attach<T>(this Component element)
        where T : Component, new() => element.GetComponent<T>() ?? element.SceneObject.AddComponent<T>();
}
