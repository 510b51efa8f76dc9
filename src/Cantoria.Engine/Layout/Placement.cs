namespace Cantoria.Engine;

/// <summary>The words with which a layout is written. Each returns its object, so that they chain.</summary>
public static class Placement
{
    extension<T>(T target) where T : SceneObject
    {
        /// <summary>A fixed width. Unless it is anchored elsewhere, the object is centred in its slot.</summary>
        public T Wide(float width)
        {
            if (target.AnchorMin.X != target.AnchorMax.X)
                target.PinX(0.5f);
            target.Width = width;
            return target;
        }

        public T High(float height)
        {
            if (target.AnchorMin.Y != target.AnchorMax.Y)
                target.PinY(0.5f);
            target.Height = height;
            return target;
        }

        public T Sized(float width, float height) => target.Wide(width).High(height);

        public T Sized(float side) => target.Sized(side, side);

        /// <summary>Puts the object's own point of that name on its slot's. With no fixed size it fits its content.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => target.PinX(anchor.X, x).PinY(anchor.Y, y);

        /// <summary>As <c>At</c>, across only: 0 is left, 1 is right.</summary>
        public T PinX(float share, float x = 0)
        {
            target.FitsWidth |= target.AnchorMin.X != target.AnchorMax.X;
            target.AnchorMin = target.AnchorMin with { X = share };
            target.AnchorMax = target.AnchorMax with { X = share };
            target.Pivot = target.Pivot with { X = share };
            target.X = x;
            return target;
        }

        /// <summary>As <c>At</c>, up and down only: 0 is the bottom, 1 is the top.</summary>
        public T PinY(float share, float y = 0)
        {
            target.FitsHeight |= target.AnchorMin.Y != target.AnchorMax.Y;
            target.AnchorMin = target.AnchorMin with { Y = share };
            target.AnchorMax = target.AnchorMax with { Y = share };
            target.Pivot = target.Pivot with { Y = share };
            target.Y = y;
            return target;
        }

        /// <summary>Keeps its picture while nothing in it changes: see <see cref="SceneObject.KeepsPicture"/>.</summary>
        public T Kept()
        {
            target.KeepsPicture = true;
            return target;
        }

        /// <summary>Keeps its picture, which reaches this far beyond its rectangle: see <see cref="SceneObject.PictureMargin"/>.</summary>
        public T Kept(float margin)
        {
            target.PictureMargin = margin;
            return target.Kept();
        }

        /// <summary>Fills the slot but for these margins.</summary>
        public T Inset(float left, float top, float right, float bottom)
        {
            target.Spanning(Vector2.Zero, Vector2.One);
            target.SizeDelta = -new Vector2(left + right, top + bottom);
            target.Position = new Vector2(left, bottom) + target.SizeDelta * target.Pivot;
            return target;
        }

        public T Inset(float all) => target.Inset(all, all, all, all);

        /// <summary>Fills a part of the slot, given as shares from its lower left corner.</summary>
        public T Spanning(Vector2 min, Vector2 max)
        {
            (target.AnchorMin, target.AnchorMax, target.SizeDelta, target.Position) = (min, max, Vector2.Zero, Vector2.Zero);
            return target;
        }

        public T Padded(float all) => target.Padded(all, all);

        public T Padded(float horizontal, float vertical) => target.Padded(horizontal, vertical, horizontal, vertical);

        public T Padded(float left, float top, float right, float bottom) =>
            target.Setup(it => it.Padding = new Insets(left, top, right, bottom));

        /// <summary>Takes the room that its row or column has left over.</summary>
        public T Grow(float weight = 1) => target.Setup(it => it.Weight = weight);

        public T AtMostWide(float width) => target.Setup(it => it.MaxSize = it.MaxSize with { X = width });

        public T AtLeast(float width, float height) => target.Setup(it => it.MinSize = new Vector2(width, height));

        public T Shaped(float aspectRatio) => target.Setup(it => it.AspectRatio = aspectRatio);

        public T Floating() => target.Setup(it => it.IsFloating = true);

        public T Clipped() => target.Setup(it => it.ClipsChildren = true);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => target.Setup(it => it.CatchesPointer = true);

        public T Inactive() => target.Setup(it => it.SetActive(false));

        public T ActiveIf(bool isActive) => target.Setup(it => it.SetActive(isActive));

        public T Named(string name) => target.Setup(it => it.Name = name);

        public T Tagged(string tag) => target.Setup(it => it.Tag = tag);

        public T With(Component component) => target.Setup(it => it.Add(component));

        /// <summary>Runs something each time the object comes on stage, once its components have been created.</summary>
        public T WhenShown(Action action) => target.With(new Hooks { WhenEnabled = action });

        /// <summary>Adds children to an object whose initialiser is taken up by properties.</summary>
        public T Holding(params IEnumerable<SceneObject> children)
        {
            foreach (var child in children)
                target.Add(child);
            return target;
        }

        /// <summary>Anything else, without leaving the expression.</summary>
        public T Setup(Action<T> setUp)
        {
            setUp(target);
            return target;
        }
    }
}
