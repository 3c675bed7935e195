#include "text-sweep"

#ifdef VERTEX
uniform float _slideGap;

void main()
{
    // In from the right, out to the left.
    placeFaded(vec2(_slideGap * (remaining() - arrived()), 0.0));
}
#endif
