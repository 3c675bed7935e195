#include "text-sweep"

#ifdef VERTEX
uniform float _fadeInScale; // each is the scale less one
uniform float _fadeOutScale;

void main()
{
    // a_offset runs from the character's centre to this corner.
    placeFaded(a_offset * (_fadeInScale * (1.0 - arrived()) + _fadeOutScale * (1.0 - remaining())));
}
#endif
