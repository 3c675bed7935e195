#include "text-sweep"

#ifdef VERTEX
void main()
{
    placeFaded(vec2(0.0));
}
#endif
